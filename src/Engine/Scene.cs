namespace Engine;

/// <summary>A named set of root objects. The first scene lives for the whole run; level scenes come and go.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per scene made during the run.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every <typeparamref name="T"/> of the scene in hierarchy order.</summary>
    public void GetComponents<T>(bool includeInactive, List<T> results) where T : class
    {
        foreach (var root in _roots)
        {
            if (includeInactive || root.ActiveSelf)
            {
                GameObject.CollectInTree(root, includeInactive, results);
            }
        }
    }

    /// <summary>Counts the objects of the scene, inactive ones included.</summary>
    public int CountObjects()
    {
        var n = 0;
        foreach (var r in _roots)
        {
            n += Count(r.Transform);
        }

        return n;

        static int Count(Transform t)
        {
            var k = 1;
            foreach (var c in t._children)
            {
                k += Count(c);
            }

            return k;
        }
    }

    internal void AddRoot(GameObject o)
    {
        o._scene = this;
        _roots.Add(o);
    }

    internal void RemoveRoot(GameObject o)
    {
        _roots.Remove(o);
        if (o._scene == this)
        {
            o._scene = null;
        }
    }

    internal int IndexOfRoot(GameObject o) => _roots.IndexOf(o);

    internal void MoveRoot(GameObject o, int index)
    {
        if (_roots.Remove(o))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        }
    }

    public override string ToString() => Name;
}
