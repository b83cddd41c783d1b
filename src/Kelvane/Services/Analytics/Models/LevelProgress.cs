namespace Kelvane.Services.Analytics.Models;

/// <summary>How a level went: seconds played and moves made.</summary>
public readonly record struct LevelProgress(float durationSec, int moveCount);
