/*
 * Picks the candidate names that resemble a mistyped one, ignoring case. Suffix is the form meant
 * for appending to an error message; it calls Close, which scores each candidate with Distance,
 * filters and sorts.
 */
namespace Engine.Content.Scenes;

/// <summary>Close names for "did you mean" hints in error messages.</summary>
public static class NameHints
{
    /// <summary>Up to <paramref name="max"/> names of <paramref name="candidates"/> close to <paramref name="name"/>, best first.</summary>
    public static IReadOnlyList<string> Close(string name, IEnumerable<string> candidates, int max = 3)
    {
        var scored = new List<(int Score, string Name)>();
        foreach (var c in candidates)
        {
            var d = Distance(name.ToLowerInvariant(), c.ToLowerInvariant());
            // At least two edits are allowed, and a third of the longer name beyond that: "Plnak"
            // against "Plank" has distance 2 and limit 2, so it is kept.
            var limit = Math.Max(2, Math.Max(name.Length, c.Length) / 3);
            // Containment catches shortened names that the distance rejects: "Box" is 8 edits from
            // "BoxCollider", whose limit is 3. The minimum of three letters stops very short names
            // from matching nearly everything.
            var related = d <= limit
                || (name.Length >= 3 && c.Contains(name, StringComparison.OrdinalIgnoreCase))
                || (c.Length >= 3 && name.Contains(c, StringComparison.OrdinalIgnoreCase));
            if (related)
            {
                scored.Add((d, c));
            }
        }

        return scored.OrderBy(s => s.Score).ThenBy(s => s.Name, StringComparer.Ordinal)
            .Select(s => s.Name).Distinct().Take(max).ToList();
    }

    /// <summary>" (close names: A, B)" or an empty text when nothing is close.</summary>
    public static string Suffix(string name, IEnumerable<string> candidates)
    {
        var close = Close(name, candidates);
        return close.Count == 0 ? "" : $" (close names: {string.Join(", ", close)})";
    }

    /// <summary>
    /// Counts the fewest insertions, deletions and replacements that turn a into b, keeping only
    /// two rows of the table. The rows swap after each letter of a, so the finished row is in prev
    /// at the end; for an empty a it is still the first row, giving b.Length.
    /// </summary>
    private static int Distance(string a, string b)
    {
        var prev = new int[b.Length + 1];
        var cur = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
        {
            prev[j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            cur[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                cur[j] = Math.Min(Math.Min(cur[j - 1] + 1, prev[j] + 1), prev[j - 1] + cost);
            }

            (prev, cur) = (cur, prev);
        }

        return prev[b.Length];
    }
}
