using System.Numerics;

namespace Engine.Content.Scenes;

/// <summary>
/// A level file compiled against the component registry: every object of the expanded tree (prefab
/// instances included) in depth-first order, with resolved types, converted values and references
/// turned into indices. Building objects from a plan touches no JSON and looks up no names.
/// </summary>
internal sealed class ScenePlan
{
    public ScenePlan(string sceneName, PlanObject[] objects, int[] roots, FileStamp[] dependencies, int registryVersion)
    {
        SceneName = sceneName;
        Objects = objects;
        Roots = roots;
        Dependencies = dependencies;
        RegistryVersion = registryVersion;
    }

    public string SceneName { get; }

    /// <summary>Every object, parents before their children.</summary>
    public PlanObject[] Objects { get; }

    /// <summary>Indices of the root objects in file order.</summary>
    public int[] Roots { get; }

    /// <summary>The files the plan was made from (the level file and every prefab used).</summary>
    public FileStamp[] Dependencies { get; }

    public int RegistryVersion { get; }
}

/// <summary>One object of a plan.</summary>
internal sealed class PlanObject
{
    public PlanObject(int index, int parent, string name)
    {
        Index = index;
        Parent = parent;
        Name = name;
    }

    public int Index { get; }

    /// <summary>The parent's index, or -1 for a root.</summary>
    public int Parent { get; }

    public string Name { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>The layer, or -1 to take the parent's (the engine's default for a new child).</summary>
    public int Layer { get; set; } = -1;

    public string? Tag { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<int> Children { get; } = new();

    public List<PlanComponent> Components { get; } = new();
}

/// <summary>One component of a plan object with its field values in file order.</summary>
internal sealed class PlanComponent
{
    public PlanComponent(Type type, int slot)
    {
        Type = type;
        Slot = slot;
    }

    public Type Type { get; }

    /// <summary>Position among its object's components.</summary>
    public int Slot { get; }

    public bool Enabled { get; set; } = true;

    public List<PlanAssignment> Assignments { get; } = new();
}

/// <summary>A value to store in one field or property of a built component.</summary>
internal sealed class PlanAssignment
{
    public PlanAssignment(MemberSlot member, PlanValue value)
    {
        Member = member;
        Value = value;
    }

    public MemberSlot Member { get; }

    public PlanValue Value { get; set; }
}

/// <summary>The stamp of one content file when it was read, to notice edits.</summary>
internal readonly record struct FileStamp(string Path, DateTime WriteTimeUtc, long Length)
{
    public static FileStamp Of(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? new FileStamp(path, info.LastWriteTimeUtc, info.Length) : new FileStamp(path, default, -1);
    }

    public bool IsCurrent() => Of(Path) == this;
}
