namespace Platform;

/// <summary>Platforms the game code tells apart.</summary>
public enum RuntimePlatformId
{
    Desktop = 0,
    Android = 1,
    IOS = 2,
}
