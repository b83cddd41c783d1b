using Engine;
namespace Platform.Backend;

/// <summary>The publisher's backend plugin as the SDK layer calls it; the file stand-in unless a test installs its own.</summary>
public static class BackendPlugin
{
    private static IBackendPlugin _backend = new BackendEventLog();

    /// <summary>The implementation in force.</summary>
    public static IBackendPlugin Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Goes back to the file stand-in.</summary>
    [StaticReset]
    public static void UseDefault() => _backend = new BackendEventLog();
}
