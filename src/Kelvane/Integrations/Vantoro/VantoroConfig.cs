namespace Kelvane.Integrations.Vantoro;

/// <summary>The backend identifiers of the build, from the settings asset.</summary>
public static class VantoroConfig
{
    /// <summary>The game's id at the publisher's backend: <c>vantoroGameId</c> of the settings in force.</summary>
    public static string gameId => Kelvane.CurrentPlatformSettings.vantoroGameId;
}
