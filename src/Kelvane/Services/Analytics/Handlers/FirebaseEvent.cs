using Platform.Firebase;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>A Firebase event held back until Firebase is ready: its name and its parameters as they were when it was logged.</summary>
public readonly record struct FirebaseEvent(string Name, FirebaseParameter[] Parameters);
