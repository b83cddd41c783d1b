namespace ConfigServer;

/// <summary>One request as the server received it: the method, the target as sent (path and query, still escaped) and the headers.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>The target's path, unescaped.</summary>
    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    /// <summary>The query's values by name, unescaped.</summary>
    public IReadOnlyDictionary<string, string> Query
    {
        get
        {
            var query = new Dictionary<string, string>();
            var mark = Target.IndexOf('?');
            if (mark < 0)
            {
                return query;
            }

            foreach (var pair in Target[(mark + 1)..].Split('&'))
            {
                var eq = pair.IndexOf('=');
                var name = eq < 0 ? pair : pair[..eq];
                query[Uri.UnescapeDataString(name)] = eq < 0 ? "" : Uri.UnescapeDataString(pair[(eq + 1)..]);
            }

            return query;
        }
    }
}
