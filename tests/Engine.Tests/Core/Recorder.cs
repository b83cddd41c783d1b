using Engine;

namespace Engine.Tests.Core;

/// <summary>A component that writes every hook it receives, as "name.Hook", into one journal shared by all (tests run one at a time).</summary>
internal class Recorder : Component
{
    public static readonly List<string> Journal = new();

    /// <summary>Whether physics-step hooks are written too (off: frame tests stay independent of step timing).</summary>
    public static bool RecordSteps;

    public Action<Recorder>? OnUpdate;

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void Update()
    {
        Note(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate()
    {
        if (RecordSteps)
        {
            Note(nameof(FixedUpdate));
        }
    }

    protected internal override void LateUpdate() => Note(nameof(LateUpdate));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string hook) => Journal.Add(Name + "." + hook);
}
