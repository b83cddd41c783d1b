namespace Engine;

/// <summary>
/// A list with O(1) adds and removals that is safe to change while it is walked: each item remembers
/// its slot; a removal empties the slot, and the holes are squeezed out once no walk is running. Items
/// added during a walk wait for the next walk. The per-frame hooks and the routines keep their lists so.
/// </summary>
internal abstract class SlotList<T> where T : class
{
    private T?[] _items = new T?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public int Count => _count - _holes;

    public void Add(T item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count] = item;
        SetSlot(item, _count);
        _count++;
    }

    public void Remove(T item)
    {
        var slot = GetSlot(item);
        if (slot < 0 || slot >= _count || _items[slot] != item)
        {
            SetSlot(item, -1);
            return;
        }

        _items[slot] = null;
        SetSlot(item, -1);
        _holes++;
        if (_walking == 0)
        {
            Compact();
        }
    }

    /// <summary>Empties the list; every item learns it left through <see cref="Dropped"/>.</summary>
    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is { } item)
            {
                SetSlot(item, -1);
                Dropped(item);
            }

            _items[i] = null;
        }

        _count = 0;
        _holes = 0;
    }

    /// <summary>The slot an item remembers, -1 when it is in no list of this kind.</summary>
    protected abstract int GetSlot(T item);

    protected abstract void SetSlot(T item, int slot);

    /// <summary>Called for each item that <see cref="Clear"/> removes.</summary>
    protected virtual void Dropped(T item)
    {
    }

    /// <summary>Starts a walk and returns how many slots it covers (later adds are not walked).</summary>
    protected int BeginWalk()
    {
        _walking++;
        return _count;
    }

    /// <summary>The item in a slot of the walk, none when it was removed.</summary>
    protected T? At(int slot) => _items[slot];

    /// <summary>Ends a walk; the last one to end squeezes out the holes removals left.</summary>
    protected void EndWalk()
    {
        _walking--;
        if (_walking == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var item = _items[r];
            if (item is null)
            {
                continue;
            }

            if (w != r)
            {
                _items[w] = item;
                _items[r] = null;
                SetSlot(item, w);
            }

            w++;
        }

        for (var i = w; i < _count; i++)
        {
            _items[i] = null;
        }

        _count = w;
        _holes = 0;
    }
}
