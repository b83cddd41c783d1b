namespace Platform.Backend;

/// <summary>
/// The publisher's native backend plugin: it delivers events to the backend once initialised and
/// settles the advertising id. Called on the main thread.
/// </summary>
public interface IBackendPlugin
{
    /// <summary>True while the advertising id is being determined.</summary>
    bool CheckIdfa { get; }

    /// <summary>The advertising id once settled; possibly empty.</summary>
    string IDFA { get; }

    /// <summary>Starts (or restarts) the delivery with the backend's access token and the game id.</summary>
    void Init(string aToken, string aGameId);

    /// <summary>Hands one event over for delivery.</summary>
    void SendEvent(BackendEvent aEvent);

    /// <summary>Begins determining the advertising id: <see cref="CheckIdfa"/> is true until it is settled.</summary>
    void DetermineAdvertisingInfo();
}
