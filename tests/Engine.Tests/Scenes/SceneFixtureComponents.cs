using System.Numerics;
using Engine;
using Engine.Mathematics;

namespace Engine.Tests.Scenes;

public enum ShapeId
{
    Box,
    Sphere,
}

/// <summary>One item of a list field, set from a JSON object.</summary>
public sealed class StepItem
{
    public GameObject? Target;
    public float Delay;
    public ShapeId Shape;
}

/// <summary>A component with one field of every kind a level file can set.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Calls = new();

    public int Count;
    public float Speed;
    public bool Flag;
    public string? Label;
    public ShapeId Shape;
    public Vector3 Offset;
    public Color Tint = Color.White;
    public List<int> Numbers = new();
    public string[] Words = Array.Empty<string>();
    public GameObject? Other;
    public Transform? Anchor;
    public Marker? Mark;
    public IMarked? Marked;
    public List<StepItem> Steps = new();

    [Serialized]
    private int _hidden = -1;

    public int Hidden => _hidden;

    public float Weight { get; set; }

    protected internal override void Awake() => Calls.Add($"Awake {Name} other={Other?.Name ?? "-"} mark={Mark?.Name ?? "-"}");

    protected internal override void OnEnable() => Calls.Add($"OnEnable {Name}");

    protected internal override void Start() => Calls.Add($"Start {Name}");
}

public interface IMarked
{
}

/// <summary>A plain marker component.</summary>
public sealed class Marker : Component, IMarked
{
    public int Value;
}

/// <summary>At its start makes a copy of a template; the copy lands in the active scene (the first scene by default).</summary>
public sealed class Spawner : Component
{
    public GameObject? Template;

    public GameObject? Copy { get; private set; }

    protected internal override void Start()
    {
        if (Template is not null)
        {
            Copy = GameObject.Instantiate(Template);
        }
    }
}

/// <summary>A component whose constructor fails.</summary>
public sealed class Exploding : Component
{
    public Exploding() => throw new InvalidOperationException("boom");
}
