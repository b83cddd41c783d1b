using System.Globalization;

namespace LevelTools;

/// <summary>
/// One scripted play of a level: the hint's steps tapped in <see cref="Order"/> (0-based step
/// indices, any subset in any order; empty for the hint's own order) at <see cref="Pace"/>, each tap
/// moved by up to <see cref="JitterPixels"/> in x and y (pixels of the 1080 x 1920 reference screen).
/// <see cref="Seed"/> draws the jitter and the gaps of a random pace, so a request always plays the same.
/// </summary>
public sealed record PlayRequest(string Level, IReadOnlyList<int> Order, TapPace Pace, double JitterPixels = 0, int Seed = 0)
{
    /// <summary>Largest jitter a request may ask for, in reference pixels.</summary>
    public const double MaxJitterPixels = 200;

    /// <summary>The order as the command line writes it: "1,0,2", or "hint".</summary>
    public string OrderText => Order.Count == 0 ? "hint" : string.Join(",", Order);

    /// <summary>A short description for the check's lines: "order 2,1,3 at 0.3 s".</summary>
    public string Describe()
    {
        var order = Order.Count == 0 ? "the hint" : "order " + string.Join(",", Order.Select(i => i + 1));
        var pace = Pace.Kind switch
        {
            TapPaceKind.Rest => "at rest",
            TapPaceKind.Frames => "on consecutive frames",
            TapPaceKind.Fixed => $"{Pace} s apart",
            _ => $"{Pace} s apart (seed {Seed})",
        };
        return JitterPixels > 0 ? $"{order} {pace}, taps moved up to {JitterPixels:0.#} px (seed {Seed})" : $"{order} {pace}";
    }

    /// <summary>The request as one line of the play server's input (fields separated by tabs).</summary>
    public string ToLine() => string.Join('\t', Level, OrderText, Pace.ToString(),
        JitterPixels.ToString("0.###", CultureInfo.InvariantCulture), Seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads a line of <see cref="ToLine"/>; false (with the reason) when it is not one.</summary>
    public static bool TryParseLine(string aLine, out PlayRequest? aRequest, out string aError)
    {
        aRequest = null;
        var parts = aLine.Split('\t');
        if (parts.Length != 5)
        {
            aError = "a request has five tab-separated fields: level, order, pace, jitter, seed";
            return false;
        }

        if (!TryParseOrder(parts[1], out var order))
        {
            aError = "the order is \"hint\" or step indices such as 1,0,2";
            return false;
        }

        if (!TapPace.TryParse(parts[2], out var pace))
        {
            aError = "the pace is rest, frames, seconds (0.3) or a range (0.15-0.5)";
            return false;
        }

        if (!TryParseJitter(parts[3], out var jitter))
        {
            aError = $"the jitter is a number of pixels from 0 to {MaxJitterPixels}";
            return false;
        }

        if (!int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            aError = "the seed is a whole number";
            return false;
        }

        aError = "";
        aRequest = new PlayRequest(parts[0], order, pace, jitter, seed);
        return true;
    }

    /// <summary>Reads a jitter in pixels: finite, from 0 to <see cref="MaxJitterPixels"/>.</summary>
    public static bool TryParseJitter(string aText, out double aPixels) =>
        double.TryParse(aText, NumberStyles.Float, CultureInfo.InvariantCulture, out aPixels)
        && double.IsFinite(aPixels) && aPixels >= 0 && aPixels <= MaxJitterPixels;

    /// <summary>Reads "hint" or a comma-separated list of step indices.</summary>
    public static bool TryParseOrder(string aText, out IReadOnlyList<int> aOrder)
    {
        aOrder = Array.Empty<int>();
        if (aText == "hint")
        {
            return true;
        }

        var parts = aText.Split(',', StringSplitOptions.TrimEntries);
        var list = new List<int>(parts.Length);
        foreach (var part in parts)
        {
            if (!int.TryParse(part, out var index) || index < 0)
            {
                return false;
            }

            list.Add(index);
        }

        aOrder = list;
        return true;
    }
}
