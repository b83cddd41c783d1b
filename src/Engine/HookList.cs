namespace Engine;

/// <summary>
/// The components that receive one per-frame or per-step hook. Adds and removals are O(1) and safe
/// while the list is being walked: removed slots are emptied and squeezed out after the walk; added
/// components wait for the next walk. A component gets no hook before its Start, so one made during
/// the frame hooks waits for the next frame's starts rather than seeing a late hook first.
/// </summary>
internal sealed class HookList
{
    private readonly HookKind _kind;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public HookList(HookKind kind) => _kind = kind;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count] = c;
        SetSlot(c, _count);
        _count++;
    }

    public void Remove(Component c)
    {
        var slot = GetSlot(c);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        SetSlot(c, -1);
        _holes++;
        if (_walking == 0)
        {
            Compact();
        }
    }

    /// <summary>Calls the hook on every component present when the walk begins.</summary>
    public void Run()
    {
        _walking++;
        var n = _count;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c is null || !c._started)
                {
                    continue;
                }

                try
                {
                    switch (_kind)
                    {
                        case HookKind.Update:
                            c.Update();
                            break;
                        case HookKind.FixedUpdate:
                            c.FixedUpdate();
                            break;
                        default:
                            c.LateUpdate();
                            break;
                    }
                }
                catch (Exception e)
                {
                    EngineErrors.Report(e, c);
                }
            }
        }
        finally
        {
            _walking--;
        }

        if (_walking == 0 && _holes > 0)
        {
            Compact();
        }
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is { } c)
            {
                SetSlot(c, -1);
            }

            _items[i] = null;
        }

        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null)
            {
                continue;
            }

            if (w != r)
            {
                _items[w] = c;
                _items[r] = null;
                SetSlot(c, w);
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

    private int GetSlot(Component c) => _kind switch
    {
        HookKind.Update => c._updateSlot,
        HookKind.FixedUpdate => c._fixedSlot,
        _ => c._lateSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (_kind)
        {
            case HookKind.Update:
                c._updateSlot = slot;
                break;
            case HookKind.FixedUpdate:
                c._fixedSlot = slot;
                break;
            default:
                c._lateSlot = slot;
                break;
        }
    }
}

internal enum HookKind
{
    Update,
    FixedUpdate,
    LateUpdate,
}
