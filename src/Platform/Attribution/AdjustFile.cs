using System.Security.Cryptography;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;

namespace Platform.Attribution;

/// <summary>
/// The desktop stand-in of Adjust. What would be sent is written to "adjust.jsonl" in the data folder:
/// session parameters, the start, each event token and each attribution change. The device id is
/// made once and kept in the store. The attribution comes from "adjust-attribution.json" in the data
/// folder when a person puts one there (members "network", "campaign", "adgroup", "creative",
/// "trackerToken", "trackerName", "costType", "costAmount", "costCurrency"); when it differs from the
/// one last reported, the change is reported on the main thread at the next frame after the start,
/// as the SDK reports a new attribution. The app token is never written.
/// </summary>
public sealed class AdjustFile : IAdjust
{
    public const string FileName = "adjust.jsonl";

    public const string AttributionFileName = "adjust-attribution.json";

    /// <summary>Largest attribution file read.</summary>
    public const int MaxAttributionFileBytes = 16 * 1024;

    /// <summary>Store key of the device id.</summary>
    public const string AdidKey = "Adjust.adid";

    /// <summary>Store key of the last reported attribution (its JSON form).</summary>
    public const string AttributionKey = "Adjust.attribution";

    private static readonly JsonSerializerOptions _json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly object _gate = new();
    private readonly List<KeyValuePair<string, string>> _sessionParameters = new();
    private bool _started;
    private bool _enabled;
    private string _adid = "";
    private AdjustAttribution? _attribution;
    private AdjustAttribution? _pending;
    private Action<AdjustAttribution>? _attributionChanged;

    /// <summary>The file the lines go to.</summary>
    public JsonLinesFile Lines { get; } = new(FileName);

    /// <summary>The session parameters added so far, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> SessionParameters
    {
        get
        {
            lock (_gate)
            {
                return _sessionParameters.ToArray();
            }
        }
    }

    public void AddSessionCallbackParameter(string aKey, string aValue)
    {
        lock (_gate)
        {
            _sessionParameters.RemoveAll(p => p.Key == aKey);
            _sessionParameters.Add(new(aKey, aValue ?? ""));
        }

        Write(w =>
        {
            w.WriteString("kind", "session_parameter");
            w.WriteString("key", aKey);
            w.WriteString("value", aValue ?? "");
        });
    }

    public void Start(AdjustConfig aConfig)
    {
        ArgumentNullException.ThrowIfNull(aConfig);
        lock (_gate)
        {
            if (_started)
            {
                return;
            }

            _started = true;
            _enabled = aConfig.AppToken.Trim().Length > 0;
            _attributionChanged = aConfig.AttributionChanged;
        }

        if (!_enabled)
        {
            Write(w =>
            {
                w.WriteString("kind", "start_refused");
                w.WriteString("reason", "no app token");
            });
            return;
        }

        _adid = LoadOrMakeAdid();
        var parameters = SessionParameters;
        Write(w =>
        {
            w.WriteString("kind", "start");
            w.WriteString("environment", aConfig.Environment == AdjustEnvironment.Production ? "production" : "sandbox");
            w.WriteString("adid", _adid);
            w.WriteStartObject("session_parameters");
            foreach (var p in parameters)
            {
                w.WriteString(p.Key, p.Value);
            }

            w.WriteEndObject();
        });

        var last = ReadStored();
        lock (_gate)
        {
            _attribution = last;
        }

        if (ReadAttributionFile() is { } found && found with { Adid = _adid } != last)
        {
            ReportAttribution(found);
        }
    }

    public void TrackEvent(AdjustEvent aEvent)
    {
        ArgumentNullException.ThrowIfNull(aEvent);
        if (!IsEnabled())
        {
            return;
        }

        Write(w =>
        {
            w.WriteString("kind", "event");
            w.WriteString("token", aEvent.EventToken);
            if (aEvent.PurchaseReceipt is { } receipt)
            {
                w.WriteString("receipt", receipt);
            }
        });
    }

    public bool IsEnabled()
    {
        lock (_gate)
        {
            return _enabled;
        }
    }

    public string GetAdid()
    {
        lock (_gate)
        {
            return _adid;
        }
    }

    public AdjustAttribution? GetAttribution()
    {
        lock (_gate)
        {
            return _attribution;
        }
    }

    /// <summary>
    /// A new attribution, as the attribution servers would report it: stored, written, and handed to
    /// the start's callback on the main thread at the next frame. Ignored before an enabled start.
    /// </summary>
    public void ReportAttribution(AdjustAttribution aAttribution)
    {
        ArgumentNullException.ThrowIfNull(aAttribution);
        if (!IsEnabled())
        {
            return;
        }

        var attribution = aAttribution with { Adid = _adid };
        lock (_gate)
        {
            _attribution = attribution;
            if (_pending is null)
            {
                EngineLoop.FrameStarting += DeliverPending;
            }

            _pending = attribution;
        }

        Prefs.SetString(AttributionKey, JsonSerializer.Serialize(attribution, _json));
        Prefs.Flush();
        Write(w =>
        {
            w.WriteString("kind", "attribution");
            w.WriteString("network", attribution.Network);
            w.WriteString("campaign", attribution.Campaign);
            w.WriteString("adgroup", attribution.Adgroup);
            w.WriteString("creative", attribution.Creative);
            w.WriteString("tracker_token", attribution.TrackerToken);
            w.WriteString("tracker_name", attribution.TrackerName);
            w.WriteString("adid", attribution.Adid);
            if (attribution.CostAmount is { } cost)
            {
                JsonLinesFile.WriteNumber(w, "cost_amount", cost);
            }

            w.WriteString("cost_currency", attribution.CostCurrency);
        });
    }

    private void DeliverPending()
    {
        AdjustAttribution? pending;
        Action<AdjustAttribution>? callback;
        lock (_gate)
        {
            EngineLoop.FrameStarting -= DeliverPending;
            pending = _pending;
            _pending = null;
            callback = _attributionChanged;
        }

        if (pending is not null)
        {
            callback?.Invoke(pending);
        }
    }

    private static string LoadOrMakeAdid()
    {
        var adid = Prefs.GetString(AdidKey);
        if (adid.Length == 32)
        {
            return adid;
        }

        adid = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Prefs.SetString(AdidKey, adid);
        Prefs.Flush();
        return adid;
    }

    private static AdjustAttribution? ReadStored()
    {
        var text = Prefs.GetString(AttributionKey);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<AdjustAttribution>(text, _json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The attribution a person put in the data folder; none without a file, or with one message for a bad one.</summary>
    private static AdjustAttribution? ReadAttributionFile()
    {
        string path;
        try
        {
            path = DataFolder.File(AttributionFileName);
            if (!File.Exists(path))
            {
                return null;
            }

            if (new FileInfo(path).Length > MaxAttributionFileBytes)
            {
                Log.Warning($"{AttributionFileName} is over {MaxAttributionFileBytes} bytes and is ignored");
                return null;
            }

            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return FromJson(document.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"{AttributionFileName} is ignored: {e.Message}");
            return null;
        }
    }

    private static AdjustAttribution FromJson(JsonElement aRoot)
    {
        if (aRoot.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it must hold one JSON object");
        }

        string Text(string aName) => aRoot.TryGetProperty(aName, out var v)
            ? v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new InvalidDataException($"\"{aName}\" must be a text")
            : "";

        double? cost = null;
        if (aRoot.TryGetProperty("costAmount", out var c) && c.ValueKind != JsonValueKind.Null)
        {
            if (c.ValueKind != JsonValueKind.Number || !double.IsFinite(c.GetDouble()))
            {
                throw new InvalidDataException("\"costAmount\" must be a finite number");
            }

            cost = c.GetDouble();
        }

        return new AdjustAttribution
        {
            Network = Text("network"),
            Campaign = Text("campaign"),
            Adgroup = Text("adgroup"),
            Creative = Text("creative"),
            TrackerToken = Text("trackerToken"),
            TrackerName = Text("trackerName"),
            CostType = Text("costType"),
            CostAmount = cost,
            CostCurrency = Text("costCurrency"),
        };
    }

    private void Write(Action<Utf8JsonWriter> aMembers) => Lines.Append(w =>
    {
        JsonLinesFile.WriteTime(w);
        aMembers(w);
    });
}
