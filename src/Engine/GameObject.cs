namespace Engine;

/// <summary>
/// A scene object: a name, a layer, one <see cref="Transform"/> and an ordered list of components.
/// An object created with no parent becomes a root of <see cref="SceneManager.ActiveScene"/>.
/// </summary>
public sealed class GameObject : IDestroyable
{
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _destroyed;
    internal bool _pendingDestroy;
    internal Scene? _scene;

    /// <summary>The level scene this object came from (loaded with it or copied from one of its objects); unloading it takes the object along.</summary>
    internal Scene? _origin;
    private int _layer;

    public GameObject(string name = "GameObject")
        : this(name, null)
    {
    }

    public GameObject(string name, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            var scene = SceneManager.ActiveScene;
            scene.AddRoot(this);
        }
        else
        {
            Transform.SetParent(parent, false);
            _layer = parent.GameObject._layer;
        }
    }

    /// <summary>The object's name; lookups by name compare it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            }

            if (_layer != value)
            {
                _layer = value;
                LayerChanged?.Invoke(this);
            }
        }
    }

    /// <summary>A free label for content (for instance "Player").</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene holding the object's root.</summary>
    public Scene Scene => Transform.Root.GameObject._scene ?? SceneManager.ActiveScene;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            return !_destroyed;
        }
    }

    public bool IsDestroyed => _destroyed;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Raised when a layer changes (physics re-filters the object's colliders).</summary>
    internal static event Action<GameObject>? LayerChanged;

    /// <summary>True when <paramref name="o"/> is set and not destroyed.</summary>
    public static bool Exists(GameObject? o) => o is not null && !o._destroyed;

    /// <summary>Activates or deactivates the object. Descendants follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed)
        {
            return;
        }

        _activeSelf = value;
        Lifecycle.SyncTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Lifecycle.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Could not create {type.Name}."));
        return Lifecycle.Attach(this, c);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (classes and interfaces alike), or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c._destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c._destroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component that is a <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c._destroyed)
            {
                results.Add(t);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or its descendants, in hierarchy order
    /// (own components first, then children depth-first). Inactive objects count only when asked.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        return FindInTree<T>(this, includeInactive);
    }

    private static T? FindInTree<T>(GameObject o, bool includeInactive) where T : class
    {
        var own = o.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in o.Transform._children)
        {
            if (!includeInactive && !child.GameObject._activeSelf)
            {
                continue;
            }

            var found = FindInTree<T>(child.GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectInTree(this, includeInactive, results);
    }

    internal static void CollectInTree<T>(GameObject o, bool includeInactive, List<T> results) where T : class
    {
        o.GetComponents(results);
        foreach (var child in o.Transform._children)
        {
            if (includeInactive || child.GameObject._activeSelf)
            {
                CollectInTree(child.GameObject, includeInactive, results);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first active object of the loaded scenes with this name, or none.</summary>
    public static GameObject? Find(string name) => SceneManager.FindObject(name, false);

    /// <summary>The first <typeparamref name="T"/> in the loaded scenes, or none.</summary>
    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = includeInactive || root.ActiveInHierarchy ? FindInTree<T>(root, includeInactive) : null;
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes, scene by scene in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            scene.GetComponents(includeInactive, list);
        }

        return list;
    }

    /// <summary>
    /// A deep copy of <paramref name="template"/> and its descendants with their components' editable
    /// fields; references inside the copied tree point at the copies. The copy keeps the template's
    /// local placement under <paramref name="parent"/> (or in the active scene) and starts its lifecycle at once.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent);

    /// <summary>A copy of the component's object; returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var map = new CloneMap();
        ObjectCloner.Clone(template.GameObject, parent, map);
        return (T)map.Get(template)!;
    }

    /// <summary>A copy placed at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, null, (position, rotation));

    /// <summary>Moves a root object into the first scene, which is never unloaded.</summary>
    public static void DontDestroyOnLoad(GameObject o)
    {
        var root = o.Transform.Root.GameObject;
        ClearOrigin(root);
        if (root._scene == SceneManager.FirstScene)
        {
            return;
        }

        root._scene?.RemoveRoot(root);
        SceneManager.FirstScene.AddRoot(root);

        static void ClearOrigin(GameObject g)
        {
            g._origin = null;
            foreach (var c in g.Transform._children)
            {
                ClearOrigin(c.GameObject);
            }
        }
    }

    /// <summary>Destroys the object tree at the end of the frame.</summary>
    public static void Destroy(GameObject o) => Lifecycle.DestroyLater(o);

    /// <summary>Destroys the object tree now. Use between frames (loading, tests), not inside hooks.</summary>
    public static void DestroyImmediate(GameObject o) => Lifecycle.DestroyNow(o);

    public override string ToString() => Name;
}
