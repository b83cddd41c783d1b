/*
 * Holds child items in a list and writes them as JSON array text. Lookups and removals that miss
 * return null instead of throwing, and no null ever enters the list, so the key search and the
 * writer use items unchecked.
 */
using System.Text;

namespace Quennet.Json;

/// <summary>An array: items in order.</summary>
public sealed class QenJSONArray : QenJSONItem
{
    private readonly List<QenJSONItem> _items = new();

    public override string Value
    {
        get => "";
        // Writes are dropped, so setting a typed view such as AsInt on an array changes nothing.
        set
        {
        }
    }

    public override QenJSONItem? this[int index]
    {
        get => index >= 0 && index < _items.Count ? _items[index] : null;
        set
        {
            if (value is null || index < 0)
            {
                return;
            }

            if (index < _items.Count)
            {
                _items[index] = value;
            }
            else
            {
                // Any index past the end appends without leaving a gap: with two items, setting
                // index 9 fills index 2.
                _items.Add(value);
            }
        }
    }

    /// <summary>
    /// This is the live list, so adding or removing during a foreach over it makes the enumeration
    /// throw.
    /// </summary>
    public override IEnumerable<QenJSONItem> Children => _items;

    public override int NumChildren => _items.Count;

    /// <summary>Appends <paramref name="item"/>; the key is kept on the item only.</summary>
    public override void Add(string key, QenJSONItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item._key = key ?? "";
        _items.Add(item);
    }

    public override QenJSONItem? Remove(string key)
    {
        // Takes the first item with that key; a miss gives -1, which the index overload turns into
        // null.
        var index = _items.FindIndex(i => i._key == key);
        return Remove(index);
    }

    public override QenJSONItem? Remove(int index)
    {
        if (index < 0 || index >= _items.Count)
        {
            return null;
        }

        var item = _items[index];
        _items.RemoveAt(index);
        return item;
    }

    public override QenJSONItem? Remove(QenJSONItem item) => _items.Remove(item) ? item : null;

    internal override void WriteTo(StringBuilder sb)
    {
        // Items 5 and 7 give "[ 5, 7 ]".
        sb.Append("[ ");
        for (var i = 0; i < _items.Count; i++)
        {
            if (i > 0)
            {
                sb.Append(", ");
            }

            _items[i].WriteTo(sb);
        }

        sb.Append(" ]");
    }
}
