namespace Kelvane.Integrations.Vantoro;

/// <summary>The backend client's small saved record, "VantoroSettings.json" in the data folder. Keys are the field names.</summary>
public sealed class VantoroSavedSettings
{
    public string deviceId = "";
    public string source = "";
    public string campaign = "";
    public string creative = "";
    public string tracker = "";
    public string externalDeviceId = "";
    public string sourceAppId = "";
    public int level;
    public int stage;
    public bool trackingPopupShown;
    public bool noads;
}
