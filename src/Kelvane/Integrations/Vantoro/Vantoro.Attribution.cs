using System.Text.Json;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    private static Action? _pendingAttribution;

    /// <summary>
    /// Stores the attribution data (static and saved) once the client is initialised; until then the
    /// calls wait, in order. A failed write is logged and ignored.
    /// </summary>
    public static void SendAttribution(string source, string campaign, string creative, string trackerToken, string externalDeviceId, string adgroup) =>
        WhenInitialized(() =>
        {
            Vantoro.source = vantoroSavedSettings.source = source;
            Vantoro.campaign = vantoroSavedSettings.campaign = campaign;
            Vantoro.creative = vantoroSavedSettings.creative = creative;
            tracker = vantoroSavedSettings.tracker = trackerToken;
            Vantoro.externalDeviceId = vantoroSavedSettings.externalDeviceId = externalDeviceId;
            sourceAppId = vantoroSavedSettings.sourceAppId = adgroup;
            Save();
        });

    /// <summary>Stores the user's source (static and saved).</summary>
    public static void SetUserSource(string userSource)
    {
        source = vantoroSavedSettings.source = userSource;
        Save();
    }

    /// <summary>
    /// Once initialised: sends "conversion_data" with the text, takes source, campaign and creative from
    /// the map ("Organic" for an organic install), saves them and sends "conversion_data_saved" with the
    /// saved settings. Any error is ignored.
    /// </summary>
    public static void SendConversionData(IReadOnlyDictionary<string, object?> data, string dataText) =>
        WhenInitialized(() =>
        {
            try
            {
                SendEvent("conversion_data", dataText);
                if (Text(data, "af_status") == "Organic")
                {
                    vantoroSavedSettings.source = vantoroSavedSettings.campaign = vantoroSavedSettings.creative = "Organic";
                }
                else
                {
                    vantoroSavedSettings.source = Text(data, "media_source");
                    vantoroSavedSettings.campaign = Text(data, "campaign");
                    var adset = data.ContainsKey("af_adset") ? "af_adset" : data.ContainsKey("adset") ? "adset" : "adset_id";
                    vantoroSavedSettings.creative = Text(data, adset);
                }

                Save();
                SendEvent("conversion_data_saved", JsonSerializer.Serialize(vantoroSavedSettings, new JsonSerializerOptions { IncludeFields = true }));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Conversion data is best effort: a malformed map is dropped.
            }
        });

    /// <summary>Called by the plugin with the status of its tracking prompt.</summary>
    public static void TrackingPopupCallback(string status) => trackingPopupStatus = status;

    private static string Text(IReadOnlyDictionary<string, object?> aData, string aKey) =>
        aData.TryGetValue(aKey, out var value) && value is not null ? value.ToString() ?? "Unknown" : "Unknown";

    private static void WhenInitialized(Action aAction)
    {
        if (CurrentState == State.Initialized)
        {
            aAction();
        }
        else
        {
            _pendingAttribution += aAction;
        }
    }

    private static void ApplyPendingAttribution()
    {
        var pending = _pendingAttribution;
        _pendingAttribution = null;
        pending?.Invoke();
    }
}
