namespace LevelTools;

/// <summary>
/// One scripted play of a level: the hint's steps tapped in <see cref="Order"/> (0-based step
/// indices; empty for the hint's own order) with <see cref="Gap"/> between taps.
/// </summary>
public sealed record PlayRequest(string Level, IReadOnlyList<int> Order, TapGap Gap)
{
    /// <summary>The order as the command line writes it: "1,0,2", or "hint".</summary>
    public string OrderText => Order.Count == 0 ? "hint" : string.Join(",", Order);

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
