using Platform.Backend;

namespace Kelvane.Tests.Vantoro;

/// <summary>A backend plugin whose every call fails, as a broken native library would.</summary>
public sealed class FailingPlugin : IBackendPlugin
{
    public bool CheckIdfa => throw new InvalidOperationException("no plugin class");

    public string IDFA => throw new InvalidOperationException("no plugin class");

    public void Init(string aToken, string aGameId) => throw new InvalidOperationException("no plugin class");

    public void SendEvent(BackendEvent aEvent) => throw new InvalidOperationException("no plugin class");

    public void DetermineAdvertisingInfo() => throw new InvalidOperationException("no plugin class");
}
