using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Engine.IO;

namespace Platform.LocalAds;

/// <summary>
/// How the local ad network behaves: the desktop's stand-ins of the mediation SDK, the header bidder
/// and the consent platform read it. Built-in values, replaced member by member by the optional file
/// <see cref="FileName"/> in the data folder, read once per run when the network first needs it.
/// </summary>
public sealed class LocalAdSettings
{
    public const string FileName = "ad-network.json";

    public const int MaxFileBytes = 16 * 1024;

    /// <summary>The longest latency, close delay or video the file may ask for, in seconds.</summary>
    public const double MaxSeconds = 600;

    private static LocalAdSettings? _current;

    /// <summary>The presentation of runs whose file names none: instant unless the window host says otherwise.</summary>
    public static AdPresentationId DefaultPresentation { get; set; } = AdPresentationId.Instant;

    /// <summary>The settings in force: the file's, read on first use, unless a test or tool set others.</summary>
    public static LocalAdSettings Current
    {
        get => _current ??= Load();
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    [StaticReset]
    private static void ResetStatics()
    {
        _current = null;
        DefaultPresentation = AdPresentationId.Instant;
    }

    /// <summary>Drawn over the game and waiting for the player, or answered at once without a picture.</summary>
    public AdPresentationId Presentation { get; init; } = DefaultPresentation;

    /// <summary>Seconds an ad load (and a header bid) takes on average; loads answer at the next frame in the instant presentation.</summary>
    public double Latency { get; init; } = 1.5;

    /// <summary>The share of ad loads that find an advertisement, 0 to 1; the others fail with "No fill".</summary>
    public double FillRate { get; init; } = 0.85;

    /// <summary>The share of header-bid requests answered with a bid, 0 to 1.</summary>
    public double BidRate { get; init; } = 0.7;

    /// <summary>The seed of every draw (fill, bids, latencies, campaigns); none: a fixed seed when instant, the clock otherwise.</summary>
    public int? Seed { get; init; }

    /// <summary>Seconds before an interstitial may be closed.</summary>
    public double InterstitialCloseAfter { get; init; } = 5;

    /// <summary>Seconds a rewarded advertisement must be watched to pay out.</summary>
    public double RewardedLength { get; init; } = 15;

    /// <summary>Whether the consent platform asks for the player's consent (a player in a region whose law requires it).</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>A consent-platform failure to act out: none, "update" (the consent information request fails) or "form" (the form fails to show).</summary>
    public string ConsentError { get; init; } = "";

    /// <summary>The seed the draws use: <see cref="Seed"/>, else 1 when instant and the clock's ticks otherwise.</summary>
    public int EffectiveSeed => Seed ?? (Presentation == AdPresentationId.Instant ? 1 : (int)(DateTime.UtcNow.Ticks & int.MaxValue));

    /// <summary>
    /// The built-in values with the data folder's file laid over them. A file that cannot be used is one
    /// warning and the built-in values; a member that cannot be used is one warning and its built-in value.
    /// </summary>
    public static LocalAdSettings Load()
    {
        var path = DataFolder.FilePath(FileName);
        if (FileKind.Of(path) == FileKindId.Missing)
        {
            return new LocalAdSettings();
        }

        try
        {
            using var document = JsonDocument.Parse(InputFile.ReadAllText(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{FileName} must hold one JSON object; the built-in ad network settings apply");
                return new LocalAdSettings();
            }

            return Read(document.RootElement);
        }
        catch (Exception e) when (e is InputFileException or JsonException)
        {
            Log.Warning($"{FileName} could not be used ({e.Message}); the built-in ad network settings apply");
            return new LocalAdSettings();
        }
    }

    private static LocalAdSettings Read(JsonElement aRoot)
    {
        var defaults = new LocalAdSettings();
        var presentation = defaults.Presentation;
        var latency = defaults.Latency;
        var fillRate = defaults.FillRate;
        var bidRate = defaults.BidRate;
        int? seed = null;
        var closeAfter = defaults.InterstitialCloseAfter;
        var rewardedLength = defaults.RewardedLength;
        var consentRequired = defaults.ConsentRequired;
        var consentError = defaults.ConsentError;
        foreach (var member in aRoot.EnumerateObject())
        {
            var value = member.Value;
            var used = member.Name switch
            {
                "presentation" => TryPresentation(value, ref presentation),
                "latency" => TryNumber(value, 0, MaxSeconds, ref latency),
                "fillRate" => TryNumber(value, 0, 1, ref fillRate),
                "bidRate" => TryNumber(value, 0, 1, ref bidRate),
                "seed" => TrySeed(value, ref seed),
                "interstitialCloseAfter" => TryNumber(value, 0, MaxSeconds, ref closeAfter),
                "rewardedLength" => TryNumber(value, 0.1, MaxSeconds, ref rewardedLength),
                "consentRequired" => TryBool(value, ref consentRequired),
                "consentError" => TryConsentError(value, ref consentError),
                _ => (bool?)null,
            };
            if (used is null)
            {
                Log.Warning($"{FileName}: \"{member.Name}\" is not a setting of the ad network; it is ignored");
            }
            else if (used == false)
            {
                Log.Warning($"{FileName}: \"{member.Name}\" cannot be {Shorten(value.GetRawText())}; its built-in value applies");
            }
        }

        return new LocalAdSettings
        {
            Presentation = presentation,
            Latency = latency,
            FillRate = fillRate,
            BidRate = bidRate,
            Seed = seed,
            InterstitialCloseAfter = closeAfter,
            RewardedLength = rewardedLength,
            ConsentRequired = consentRequired,
            ConsentError = consentError,
        };
    }

    private static bool? TryNumber(JsonElement aValue, double aMin, double aMax, ref double aTarget)
    {
        if (aValue.ValueKind != JsonValueKind.Number || !aValue.TryGetDouble(out var number) || !double.IsFinite(number) || number < aMin || number > aMax)
        {
            return false;
        }

        aTarget = number;
        return true;
    }

    private static bool? TrySeed(JsonElement aValue, ref int? aTarget)
    {
        if (aValue.ValueKind != JsonValueKind.Number || !aValue.TryGetInt32(out var seed))
        {
            return false;
        }

        aTarget = seed;
        return true;
    }

    private static bool? TryBool(JsonElement aValue, ref bool aTarget)
    {
        if (aValue.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            return false;
        }

        aTarget = aValue.GetBoolean();
        return true;
    }

    private static bool? TryPresentation(JsonElement aValue, ref AdPresentationId aTarget)
    {
        switch (aValue.ValueKind == JsonValueKind.String ? aValue.GetString() : null)
        {
            case "instant":
                aTarget = AdPresentationId.Instant;
                return true;
            case "screen":
                aTarget = AdPresentationId.Screen;
                return true;
            default:
                return false;
        }
    }

    private static bool? TryConsentError(JsonElement aValue, ref string aTarget)
    {
        if (aValue.ValueKind != JsonValueKind.String || aValue.GetString() is not ("" or "update" or "form"))
        {
            return false;
        }

        aTarget = aValue.GetString()!;
        return true;
    }

    private static string Shorten(string aText) =>
        aText.Length <= 40 ? aText : aText[..40].ToString(CultureInfo.InvariantCulture) + "...";
}
