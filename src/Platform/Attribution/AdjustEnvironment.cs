namespace Platform.Attribution;

/// <summary>Which Adjust environment events count in.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
