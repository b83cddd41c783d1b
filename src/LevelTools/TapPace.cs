using System.Globalization;

namespace LevelTools;

/// <summary>How a scripted player paces its taps: what it waits for between one tap and the next.</summary>
public readonly record struct TapPace
{
    private TapPace(TapPaceKind aKind, double aMin, double aMax)
    {
        Kind = aKind;
        MinSeconds = aMin;
        MaxSeconds = aMax;
    }

    public TapPaceKind Kind { get; }

    /// <summary>Seconds between taps for <see cref="TapPaceKind.Fixed"/>; the shortest gap for <see cref="TapPaceKind.Random"/>.</summary>
    public double MinSeconds { get; }

    /// <summary>The longest gap for <see cref="TapPaceKind.Random"/>; equal to <see cref="MinSeconds"/> otherwise.</summary>
    public double MaxSeconds { get; }

    /// <summary>Each tap waits until every awake body has come to rest (at most 6 s of game time).</summary>
    public static TapPace Rest { get; } = new(TapPaceKind.Rest, 0, 0);

    /// <summary>Each press comes on the frame after the previous release: as fast as the input allows.</summary>
    public static TapPace Frames { get; } = new(TapPaceKind.Frames, 0, 0);

    /// <summary>A fixed number of seconds after the previous tap.</summary>
    public static TapPace Every(double aSeconds) => new(TapPaceKind.Fixed, aSeconds, aSeconds);

    /// <summary>A gap drawn uniformly from <paramref name="aMin"/> to <paramref name="aMax"/> seconds before each tap (from the play's seed).</summary>
    public static TapPace Between(double aMin, double aMax) => new(TapPaceKind.Random, aMin, aMax);

    /// <summary>"rest", "frames", a number of seconds ("0.3") or a range ("0.15-0.5").</summary>
    public override string ToString() => Kind switch
    {
        TapPaceKind.Rest => "rest",
        TapPaceKind.Frames => "frames",
        TapPaceKind.Fixed => Number(MinSeconds),
        _ => Number(MinSeconds) + "-" + Number(MaxSeconds),
    };

    /// <summary>Reads the text form of <see cref="ToString"/>; seconds must be finite, from 0 to 60, and a range low to high.</summary>
    public static bool TryParse(string aText, out TapPace aPace)
    {
        aPace = Rest;
        var text = aText.Trim();
        if (text == "rest")
        {
            return true;
        }

        if (text == "frames")
        {
            aPace = Frames;
            return true;
        }

        var dash = text.IndexOf('-', 1);
        if (dash < 0)
        {
            if (!TrySeconds(text, out var seconds))
            {
                return false;
            }

            aPace = Every(seconds);
            return true;
        }

        if (!TrySeconds(text[..dash], out var min) || !TrySeconds(text[(dash + 1)..], out var max) || max < min)
        {
            return false;
        }

        aPace = Between(min, max);
        return true;
    }

    private const double MaxGapSeconds = 60;

    private static bool TrySeconds(string aText, out double aSeconds) =>
        double.TryParse(aText, NumberStyles.Float, CultureInfo.InvariantCulture, out aSeconds)
        && double.IsFinite(aSeconds) && aSeconds >= 0 && aSeconds <= MaxGapSeconds;

    private static string Number(double aValue) => aValue.ToString("0.###", CultureInfo.InvariantCulture);
}
