using System.Text.Json;

namespace Platform.Backend;

/// <summary>
/// The desktop stand-in of the backend plugin: every call is one JSON line in
/// <see cref="FileName"/> in the data folder, so a person can read what would have been sent. The
/// access token is never written. A desktop has no advertising id: it settles as empty.
/// </summary>
public sealed class BackendEventLog : IBackendPlugin
{
    public const string FileName = "backend-events.jsonl";

    private bool _checkIdfa;
    private string _idfa = "";

    public JsonLinesFile File { get; } = new(FileName);

    public bool CheckIdfa => _checkIdfa;

    public string IDFA => _idfa;

    /// <summary>Notes the start of the delivery: the game id and whether a token was given, never the token.</summary>
    public void Init(string aToken, string aGameId)
    {
        var hasToken = !string.IsNullOrEmpty(aToken);
        File.Append(json =>
        {
            JsonLinesFile.WriteTime(json);
            json.WriteString("call", "Init");
            json.WriteString("game_id", aGameId);
            json.WriteBoolean("token_set", hasToken);
        });
    }

    public void SendEvent(BackendEvent aEvent) => File.Append(json =>
    {
        JsonLinesFile.WriteTime(json);
        json.WriteString("call", "SendEvent");
        json.WriteString("name", aEvent.Name);
        json.WriteNumber("level", aEvent.Level);
        json.WriteNumber("stage", aEvent.Stage);
        json.WriteString("context", aEvent.Context);
        json.WriteString("app_version", aEvent.AppVersion);
        json.WriteString("device", aEvent.Device);
        json.WriteString("device_id", aEvent.DeviceId);
        json.WriteString("advertising_id", aEvent.AdvertisingId);
        json.WriteString("os", aEvent.OperatingSystem);
        json.WriteString("fps", aEvent.FrameRates);
        json.WriteString("source", aEvent.Source);
        json.WriteString("campaign", aEvent.Campaign);
    });

    /// <summary>A desktop has no advertising id to look up: it is settled, empty, at once.</summary>
    public void DetermineAdvertisingInfo()
    {
        _idfa = "";
        _checkIdfa = false;
    }
}
