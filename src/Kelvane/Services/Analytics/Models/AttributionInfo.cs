using System.Text.Json;

namespace Kelvane.Services.Analytics.Models;

/// <summary>An install's attribution as it is sent to the publisher's backend; the field names are the JSON keys.</summary>
public sealed class AttributionInfo
{
    public string adid = "";
    public string network = "";
    public string campaign = "";
    public string adgroup = "";
    public string creative = "";
    public string trackerToken = "";
    public string currency = "";

    /// <summary>The cost of the install; absent when the network reports none.</summary>
    public double? cost;

    /// <summary>The JSON form sent to the backend, without blanks: "adid", "network", "campaign", "adgroup", "creative", "trackerToken", "currency".</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("adid", adid);
            json.WriteString("network", network);
            json.WriteString("campaign", campaign);
            json.WriteString("adgroup", adgroup);
            json.WriteString("creative", creative);
            json.WriteString("trackerToken", trackerToken);
            json.WriteString("currency", currency);
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
