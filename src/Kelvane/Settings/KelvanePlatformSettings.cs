namespace Kelvane.Settings;

/// <summary>The identifiers and keys of one store build.</summary>
public sealed class KelvanePlatformSettings
{
    /// <summary>The game's id at the publisher's backend; names the configuration document.</summary>
    public string vantoroGameId = "";

    public string adjustAppToken = "";
    public ApplovinSettings applovin = new();
    public AmazonSettings amazon = new();
}
