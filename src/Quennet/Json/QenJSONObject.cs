/*
 * Holds the members of a JSON object in an ordered dictionary, so they can be reached by key or by
 * position and are written out in that same order. Both ways of storing an item also stamp its
 * _key with the key it is held under, and removal by item relies on that stamp to find the entry.
 * Lookups and removals that find nothing give null instead of throwing.
 */
using System.Text;

namespace Quennet.Json;

/// <summary>An object: members by key, kept in the order they were added.</summary>
public sealed class QenJSONObject : QenJSONItem
{
    private readonly OrderedDictionary<string, QenJSONItem> _members = new();

    public override string Value
    {
        get => "";
        set
        {
        }
    }

    public override QenJSONItem? this[string key]
    {
        get => _members.TryGetValue(key, out var item) ? item : null;
        set
        {
            if (value is null)
            {
                Remove(key);
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public override QenJSONItem? this[int index]
    {
        get => index >= 0 && index < _members.Count ? _members.GetAt(index).Value : null;
        set
        {
            // Only an existing position can be replaced; null or an index out of range changes
            // nothing, unlike the string indexer, where null removes the member.
            if (value is not null && index >= 0 && index < _members.Count)
            {
                var key = _members.GetAt(index).Key;
                value._key = key;
                _members.SetAt(index, value);
            }
        }
    }

    public override IEnumerable<QenJSONItem> Children => _members.Values;

    public override int NumChildren => _members.Count;

    /// <summary>Adds or replaces the member under <paramref name="key"/>; an empty key gets a fresh unique one.</summary>
    public override void Add(string key, QenJSONItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (string.IsNullOrEmpty(key))
        {
            key = FreshKey();
        }

        item._key = key;
        // Replacing an existing key keeps its position; a new key goes to the end.
        _members[key] = item;
    }

    public override QenJSONItem? Remove(string key) => _members.Remove(key, out var item) ? item : null;

    public override QenJSONItem? Remove(int index)
    {
        if (index < 0 || index >= _members.Count)
        {
            return null;
        }

        var item = _members.GetAt(index).Value;
        _members.RemoveAt(index);
        return item;
    }

    public override QenJSONItem? Remove(QenJSONItem item)
    {
        var index = _members.IndexOf(item._key);
        // The key alone is not proof: another item may be stored under it, so the entry goes only
        // if it is this very object.
        if (index < 0 || !ReferenceEquals(_members.GetAt(index).Value, item))
        {
            return null;
        }

        _members.RemoveAt(index);
        return item;
    }

    internal override void WriteTo(StringBuilder sb)
    {
        sb.Append("{ ");
        var first = true;
        foreach (var (key, item) in _members)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            first = false;
            WriteString(sb, key);
            sb.Append(": ");
            item.WriteTo(sb);
        }

        sb.Append(" }");
    }

    private string FreshKey()
    {
        // The count is only a first guess: with one member named "item1", n starts at 1, is taken,
        // and "item2" is returned.
        var n = _members.Count;
        while (_members.ContainsKey("item" + n))
        {
            n++;
        }

        return "item" + n;
    }
}
