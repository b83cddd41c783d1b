namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The backend client's event operations, as the analytics handlers send through them.</summary>
public interface IVantoroEvents
{
    /// <summary>A backend event with the saved level and stage.</summary>
    void SendEvent(string aEventName, string aContext = "");

    /// <summary>"level_start" for the level; the client remembers it.</summary>
    void LevelStart(int aLevel);

    /// <summary>"level_complete" for the level.</summary>
    void LevelComplete(int aLevel, string aContext = "");

    /// <summary>"level_fail" for the level.</summary>
    void LevelFail(int aLevel, string aContext = "");

    /// <summary>Stores the install's attribution with the client.</summary>
    void SendAttribution(string aSource, string aCampaign, string aCreative, string aTrackerToken, string aExternalDeviceId, string aAdgroup);
}
