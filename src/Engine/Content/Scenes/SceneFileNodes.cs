using System.Numerics;

namespace Engine.Content.Scenes;

/// <summary>One object as written in a level or prefab file, before prefabs are expanded.</summary>
internal sealed class ObjectNode
{
    public ObjectNode(string path) => Path = path;

    /// <summary>The object's path of names as written in its file, for error messages.</summary>
    public string Path { get; set; }

    public string? Name { get; set; }

    public bool? Active { get; set; }

    public int? Layer { get; set; }

    public string? Tag { get; set; }

    public Vector3? Position { get; set; }

    public Vector3? Rotation { get; set; }

    public Vector3? Scale { get; set; }

    public string? Prefab { get; set; }

    public List<ComponentNode> Components { get; } = new();

    public List<ObjectNode> Children { get; } = new();

    public List<OverrideNode> Overrides { get; } = new();
}

/// <summary>One component as written: its type name, enabled flag and field values.</summary>
internal sealed class ComponentNode
{
    public ComponentNode(string typeName) => TypeName = typeName;

    public string TypeName { get; }

    public bool Enabled { get; set; } = true;

    public List<SceneJsonProperty> Fields { get; } = new();
}

/// <summary>Field values a prefab instance sets on one component inside the instance ("Board#BoxCollider").</summary>
internal sealed class OverrideNode
{
    public OverrideNode(string key, string objectPath, string typeName)
    {
        Key = key;
        ObjectPath = objectPath;
        TypeName = typeName;
    }

    public string Key { get; }

    /// <summary>Path below the instance root; empty for the root itself.</summary>
    public string ObjectPath { get; }

    public string TypeName { get; }

    public List<SceneJsonProperty> Fields { get; } = new();
}

/// <summary>A parsed level or prefab file: its objects as written, and the problems of its shape.</summary>
internal sealed class ParsedFile
{
    public ParsedFile(string fullPath, string displayPath, FileStamp stamp)
    {
        FullPath = fullPath;
        DisplayPath = displayPath;
        Stamp = stamp;
    }

    public string FullPath { get; }

    public string DisplayPath { get; }

    public FileStamp Stamp { get; }

    /// <summary>True when there was no file to read.</summary>
    public bool IsMissing { get; init; }

    public List<ObjectNode> Roots { get; } = new();

    public List<SceneFileError> Errors { get; } = new();
}
