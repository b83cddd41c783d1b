namespace Kelvane.Services.Data;

/// <summary>Keys of the data service in the persistent key-value store.</summary>
public static class DataKeys
{
    /// <summary>Text: the configuration version at the first start; its presence marks that the game has started before.</summary>
    public const string InitialVersion = "game.initial_version";

    /// <summary>Integer: the last game-session serial number given out; 0 when absent.</summary>
    public const string SessionNumber = "game.session_number";
}
