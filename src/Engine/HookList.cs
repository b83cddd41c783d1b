namespace Engine;

/// <summary>
/// The components that receive one per-frame or per-step hook (a <see cref="SlotList{T}"/>). A
/// component gets no hook before its Start, so one made during the frame hooks waits for the next
/// frame's starts rather than seeing a late hook first.
/// </summary>
internal sealed class HookList : SlotList<Component>
{
    private readonly HookKind _kind;

    public HookList(HookKind kind) => _kind = kind;

    /// <summary>Calls the hook on every component present when the walk begins.</summary>
    public void Run()
    {
        var n = BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = At(i);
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
            EndWalk();
        }
    }

    protected override int GetSlot(Component c) => _kind switch
    {
        HookKind.Update => c._updateSlot,
        HookKind.FixedUpdate => c._fixedSlot,
        _ => c._lateSlot,
    };

    protected override void SetSlot(Component c, int slot)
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
