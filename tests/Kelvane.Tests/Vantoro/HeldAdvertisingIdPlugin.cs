using Platform.Backend;

namespace Kelvane.Tests.Vantoro;

/// <summary>The file stand-in of the backend plugin, except that the advertising id stays unsettled until a test releases it.</summary>
public sealed class HeldAdvertisingIdPlugin : IBackendPlugin
{
    private readonly BackendEventLog _log = new();

    public bool Released;

    public bool CheckIdfa => !Released;

    public string IDFA => "held-idfa";

    public void Init(string aToken, string aGameId) => _log.Init(aToken, aGameId);

    public void SendEvent(BackendEvent aEvent) => _log.SendEvent(aEvent);

    public void DetermineAdvertisingInfo()
    {
    }

    /// <summary>Installs a held plugin.</summary>
    public static HeldAdvertisingIdPlugin Install()
    {
        var plugin = new HeldAdvertisingIdPlugin();
        BackendPlugin.Backend = plugin;
        return plugin;
    }
}
