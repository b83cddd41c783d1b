/*
 * Compilation runs in two passes over one single-use instance. First, Expand and ExpandInstance
 * walk the node tree depth first, append objects to _objects, attach their components and queue
 * the field values in _pending without reading them. Once the tree is complete, AssignAll reads
 * the queue through ValueReader, which calls back into Resolve for reference paths, so a path may
 * point at an object written later in the file. Objects refer to one another by their index in
 * _objects. Problems gather in _errors on the way, and Compile returns a plan only if that list
 * stays empty.
 */
namespace Engine.Content.Scenes;

/// <summary>
/// Expands a parsed level file (its prefab instances included) into a plan and checks everything
/// against the component registry: component types, field names, value types and references.
/// Every error is collected; the caller gets one exception listing them all.
/// </summary>
internal sealed class ScenePlanCompiler : IReferenceScope
{
    private readonly ComponentRegistry _registry;
    private readonly SceneDocumentCache _cache;
    /// <summary>
    /// Append-only: an object's Index is its position here, so removing or reordering entries would
    /// break Children, _roots and the reference values.
    /// </summary>
    private readonly List<PlanObject> _objects = new();
    private readonly List<int> _roots = new();
    private readonly List<SceneFileError> _errors = new();
    /// <summary>
    /// Order matters, because a later entry for the same member replaces an earlier one. A prefab's
    /// own values are queued before the overrides of the node that places it, so the overrides win.
    /// </summary>
    private readonly List<Pending> _pending = new();
    /// <summary>
    /// Keyed by full path, so a prefab placed many times is listed once.
    /// </summary>
    private readonly Dictionary<string, FileStamp> _dependencies = new(StringComparer.Ordinal);
    /// <summary>
    /// Full paths of the prefabs being expanded right now, innermost on top; used to detect a
    /// prefab that contains itself.
    /// </summary>
    private readonly Stack<string> _prefabStack = new();
    /// <summary>
    /// Failed lookups are kept as well, with their problem text, so the cache is asked once per
    /// prefab name in a compilation.
    /// </summary>
    private readonly Dictionary<string, (ParsedFile? File, string Problem)> _prefabs = new(StringComparer.Ordinal);
    /// <summary>
    /// Lets later instances of a prefab reuse a value read for an earlier one. Values that went
    /// through Resolve are left out, since each instance must get its own objects.
    /// </summary>
    private readonly Dictionary<(SceneJson, MemberSlot), PlanValue> _prefabValues = new();
    /// <summary>
    /// The assignment being read. Resolve receives only a path and a type from ValueReader and
    /// takes the scope from here.
    /// </summary>
    private Pending? _current;
    private ParsedFile? _level;
    private int _bodies;
    private bool _readReference;

    private ScenePlanCompiler(ComponentRegistry registry, SceneDocumentCache cache)
    {
        _registry = registry;
        _cache = cache;
    }

    public static ScenePlan Compile(string sceneName, ParsedFile level, ComponentRegistry registry, SceneDocumentCache cache)
    {
        var c = new ScenePlanCompiler(registry, cache) { _level = level };
        c._dependencies[level.FullPath] = level.Stamp;
        c._errors.AddRange(level.Errors);
        if (level.Errors.Count == 0)
        {
            // No prefab root name and no instance root: paths written in the level itself start
            // among _roots.
            var scope = new Scope(level, null, -1);
            try
            {
                foreach (var node in level.Roots)
                {
                    c._roots.Add(c.Expand(node, -1, scope, level));
                }

                // Needs the whole tree and a full _roots list, or valid paths would be reported as
                // dangling. It runs even when expansion logged errors, so field errors appear in
                // the same report; an exceeded limit skips it.
                c.AssignAll();
            }
            catch (OverLimitException over)
            {
                // Expanding further would only grow the plan; one error says why it stopped.
                c._errors.Add(over.Error);
            }
        }

        if (c._errors.Count > 0)
        {
            // A broken prefab placed five times adds its error list five times; Distinct brings
            // that back to one.
            throw new SceneFileException(sceneName, c._errors.Distinct().ToList());
        }

        return new ScenePlan(sceneName, c._objects.ToArray(), c._roots.ToArray(), c._dependencies.Values.ToArray(), registry.Version);
    }

    /// <summary>
    /// Returns the index of the object made for the node; a parent of -1 makes a root. The object
    /// is added before its children, so a parent's index is lower than theirs: a root with two
    /// plain children gives 0, 1 and 2.
    /// </summary>
    private int Expand(ObjectNode node, int parent, Scope scope, ParsedFile file)
    {
        if (node.Prefab is { } prefabName)
        {
            return ExpandInstance(node, prefabName, parent, scope, file);
        }

        var o = NewObject(parent, node.Name ?? "GameObject");
        ApplyObjectKeys(node, o);
        AddComponents(node, o, scope, file);
        foreach (var child in node.Children)
        {
            Expand(child, o.Index, scope, file);
        }

        return o.Index;
    }

    /// <summary>
    /// The prefab's root object becomes the instance itself, with no wrapper around it. The placing
    /// node's name, keys, components, children and overrides are then layered on top, in that
    /// order.
    /// </summary>
    private int ExpandInstance(ObjectNode node, string prefabName, int parent, Scope scope, ParsedFile file)
    {
        if (!_prefabs.TryGetValue(prefabName, out var lookup))
        {
            lookup.File = _cache.GetPrefab(prefabName, out lookup.Problem);
            _prefabs[prefabName] = lookup;
        }

        var (prefab, problem) = lookup;
        if (prefab is null)
        {
            Error(file, node.Path, "prefab", problem);
            // A bare object stands in for the failed instance so the caller still gets a valid
            // index and the remaining nodes can be checked. The logged error already rules out a
            // plan.
            return NewObject(parent, node.Name ?? prefabName).Index;
        }

        _dependencies[prefab.FullPath] = prefab.Stamp;
        if (prefab.Errors.Count > 0)
        {
            _errors.AddRange(prefab.Errors);
            return NewObject(parent, node.Name ?? prefabName).Index;
        }

        // If A contains B and B contains A, the stack holds A and B when A comes up again, and the
        // message reads "A > B > A". A Stack enumerates from the top, hence the Reverse.
        if (_prefabStack.Contains(prefab.FullPath))
        {
            Error(file, node.Path, "prefab", $"prefab '{prefabName}' contains itself ({string.Join(" > ", _prefabStack.Reverse().Select(Path.GetFileNameWithoutExtension))} > {prefabName})");
            return NewObject(parent, node.Name ?? prefabName).Index;
        }

        // Relies on a prefab without errors having at least one root.
        var prefabRoot = prefab.Roots[0];
        _prefabStack.Push(prefab.FullPath);
        // The index the prefab's root is about to receive: with 7 objects made so far, it will be
        // 7. This holds for a nested prefab too, as its root is the first object created.
        var first = _objects.Count;
        // Keeps the root name written in the prefab, so its internal paths still resolve after the
        // instance is renamed below.
        var instanceScope = new Scope(prefab, prefabRoot.Name ?? prefabName, first);
        var index = Expand(prefabRoot, parent, instanceScope, prefab);
        // Popped before the node's own children are expanded: they belong to the placing file, so
        // the same prefab among them is no cycle.
        _prefabStack.Pop();

        var o = _objects[index];
        if (node.Name is { } name)
        {
            o.Name = name;
        }

        // Runs after the prefab's own keys were applied, so keys written on the node win and
        // absent ones keep the prefab's value.
        ApplyObjectKeys(node, o);
        AddComponents(node, o, scope, file);
        foreach (var child in node.Children)
        {
            Expand(child, o.Index, scope, file);
        }

        // Comes last so that an override can also address components and children the node itself
        // added.
        foreach (var ov in node.Overrides)
        {
            ApplyOverride(ov, o, node, scope, file);
        }

        return index;
    }

    /// <summary>
    /// Finds the target component and queues the override's fields behind the values already queued
    /// for it. They carry the scope of the file that wrote the override, so reference paths in them
    /// are resolved there and not inside the prefab.
    /// </summary>
    private void ApplyOverride(OverrideNode ov, PlanObject instance, ObjectNode node, Scope scope, ParsedFile file)
    {
        var target = instance;
        if (ov.ObjectPath.Length > 0)
        {
            // The path is relative to the instance and leaves out its name, so walking starts at
            // segment 0: "Arm/Hand" looks for Arm among the instance's children.
            var found = WalkDown(instance.Index, ov.ObjectPath.Split('/'), 0, out var walkError);
            if (found < 0)
            {
                Error(file, node.Path, "overrides", $"'{ov.Key}': {walkError}");
                return;
            }

            target = _objects[found];
        }

        if (!_registry.TryResolve(ov.TypeName, out var type, out var problem))
        {
            Error(file, node.Path, "overrides", $"'{ov.Key}': {problem}");
            return;
        }

        // A base type matches a derived component; if several fit, the first one added is taken.
        var comp = target.Components.FirstOrDefault(c => type.IsAssignableFrom(c.Type));
        if (comp is null)
        {
            var have = target.Components.Count == 0 ? "none" : string.Join(", ", target.Components.Select(c => c.Type.Name));
            Error(file, node.Path, "overrides", $"'{ov.Key}': the object has no {type.Name} (its components: {have})");
            return;
        }

        var path = ov.ObjectPath.Length == 0 ? node.Path : node.Path + "/" + ov.ObjectPath;
        foreach (var f in ov.Fields)
        {
            _pending.Add(new Pending(comp, f.Name, f.Value, scope, file, path));
        }
    }

    /// <summary>
    /// Checks the limit before adding, so exactly NumberLimits.Objects objects are allowed. The
    /// error names the level file, even when a prefab node asks for the object, because the total
    /// belongs to the level.
    /// </summary>
    private PlanObject NewObject(int parent, string name)
    {
        if (_objects.Count >= NumberLimits.Objects)
        {
            throw new OverLimitException(new SceneFileError(_level!.DisplayPath, "", "",
                $"the level makes more than {NumberLimits.Objects} objects (prefab instances counted whole); split it or use fewer objects"));
        }

        var o = new PlanObject(_objects.Count, parent, name);
        _objects.Add(o);
        if (parent >= 0)
        {
            _objects[parent].Children.Add(o.Index);
        }

        return o;
    }

    /// <summary>
    /// Touches only the keys present in the node, which is what lets a second call for a prefab
    /// instance act as an override.
    /// </summary>
    private static void ApplyObjectKeys(ObjectNode node, PlanObject o)
    {
        if (node.Active is { } active)
        {
            o.Active = active;
        }

        if (node.Layer is { } layer)
        {
            o.Layer = layer;
        }

        if (node.Tag is { } tag)
        {
            o.Tag = tag;
        }

        if (node.Position is { } p)
        {
            o.Position = p;
        }

        if (node.Rotation is { } r)
        {
            o.Rotation = Mathematics.Rotation.Euler(r);
        }

        if (node.Scale is { } s)
        {
            o.Scale = s;
        }
    }

    private void AddComponents(ObjectNode node, PlanObject o, Scope scope, ParsedFile file)
    {
        foreach (var cn in node.Components)
        {
            if (!_registry.TryResolve(cn.TypeName, out var type, out var problem))
            {
                Error(file, node.Path, cn.TypeName, problem);
                continue;
            }

            if (typeof(Physics.Rigidbody).IsAssignableFrom(type) || typeof(Physics.Collider).IsAssignableFrom(type))
            {
                // Runs for every placed instance, so a prefab with 3 colliders placed 10 times
                // counts 30.
                if (++_bodies > NumberLimits.Bodies)
                {
                    throw new OverLimitException(new SceneFileError(_level!.DisplayPath, "", "",
                        $"the level makes more than {NumberLimits.Bodies} physics bodies (rigid bodies and colliders); use fewer"));
                }
            }

            // The number passed is the component's position in the list, the same number Resolve
            // stores as the slot of a reference.
            var comp = new PlanComponent(type, o.Components.Count) { Enabled = cn.Enabled };
            o.Components.Add(comp);
            foreach (var f in cn.Fields)
            {
                _pending.Add(new Pending(comp, f.Name, f.Value, scope, file, node.Path));
            }
        }
    }

    private void AssignAll()
    {
        foreach (var p in _pending)
        {
            _current = p;
            var typeName = p.Component.Type.Name;
            var members = MemberSlot.Of(p.Component.Type);
            if (!members.TryGetValue(p.Field, out var member))
            {
                Error(p.File, p.ObjectPath, typeName + "." + p.Field, $"unknown field '{p.Field}' of {typeName}{NameHints.Suffix(p.Field, members.Keys)}");
                continue;
            }

            // A prefab's own values are the same in every instance unless they point at objects.
            var shared = p.Scope.PrefabRootName is not null;
            // Level values are read each time. For a prefab placed ten times, a plain number is
            // read once and found here nine times; a value that failed is not stored.
            if (!shared || !_prefabValues.TryGetValue((p.Value, member), out var value))
            {
                // Cleared before each read because Resolve may be called from deep inside a list
                // or record; the flag then marks the whole value as tied to one instance.
                _readReference = false;
                value = ValueReader.Read(p.Value, member.Type, this, out var error);
                if (value is null)
                {
                    Error(p.File, p.ObjectPath, typeName + "." + p.Field, error);
                    continue;
                }

                if (shared && !_readReference)
                {
                    _prefabValues[(p.Value, member)] = value;
                }
            }

            // Keeps one assignment per member: with 5 from the prefab and 8 from an override, the
            // entry stays in its place and ends up holding 8.
            var assignments = p.Component.Assignments;
            var existing = -1;
            for (var i = 0; i < assignments.Count && existing < 0; i++)
            {
                existing = assignments[i].Member == member ? i : -1;
            }

            if (existing >= 0)
            {
                assignments[existing].Value = value;
            }
            else
            {
                assignments.Add(new PlanAssignment(member, value));
            }
        }

        _current = null;
    }

    /// <summary>Resolves a path written in the file of the assignment being read.</summary>
    public PlanValue? Resolve(string path, Type fieldType, out string error)
    {
        _readReference = true;
        var scope = _current!.Scope;
        // "Root/Arm#Hinge" splits into the object path "Root/Arm" and the component name "Hinge";
        // without '#' the component name is null.
        var hash = path.IndexOf('#');
        var objectPart = hash < 0 ? path : path[..hash];
        var componentName = hash < 0 ? null : path[(hash + 1)..];
        var segments = objectPart.Split('/');
        int target;
        if (scope.PrefabRootName is { } rootName)
        {
            // Compared with the name in the prefab file, not the object's current name. The walk
            // then starts at this instance's root with segment 1, so the same path leads to
            // different objects in different instances.
            if (segments[0] != rootName)
            {
                error = $"a path in this prefab starts with its root '{rootName}', found '{segments[0]}'";
                return null;
            }

            target = WalkDown(scope.InstanceRoot, segments, 1, out error);
        }
        else
        {
            target = FindAmong(_roots, segments[0], "at the top of the file", out error);
            if (target >= 0)
            {
                target = WalkDown(target, segments, 1, out error);
            }
        }

        if (target < 0)
        {
            error = $"dangling reference '{path}': {error}";
            return null;
        }

        if (fieldType == typeof(GameObject) || fieldType == typeof(Transform))
        {
            if (componentName is not null)
            {
                error = $"a {fieldType.Name} field takes an object path without '#', found '{path}'";
                return null;
            }

            return new ReferenceValue(target, fieldType == typeof(GameObject) ? ReferenceKind.Object : ReferenceKind.Transform, -1);
        }

        var components = _objects[target].Components;
        // Without '#', the field's type picks the first component that fits; a name after '#'
        // narrows the choice, but must still fit the field.
        Type wanted = fieldType;
        if (componentName is not null)
        {
            if (!_registry.TryResolve(componentName, out var named, out var problem))
            {
                error = $"reference '{path}': {problem}";
                return null;
            }

            if (!fieldType.IsAssignableFrom(named))
            {
                error = $"'{path}' is a {named.Name}, but the field takes a {fieldType.Name}";
                return null;
            }

            wanted = named;
        }

        var slot = components.FindIndex(c => wanted.IsAssignableFrom(c.Type));
        if (slot < 0)
        {
            var have = components.Count == 0 ? "none" : string.Join(", ", components.Select(c => c.Type.Name));
            error = $"dangling reference '{path}': the object has no {wanted.Name} (its components: {have})";
            return null;
        }

        error = "";
        return new ReferenceValue(target, ReferenceKind.Component, slot);
    }

    /// <summary>
    /// The from argument says how many leading segments start already stands for; if none are left,
    /// start itself is returned. A name must be unique among siblings at each step, otherwise the
    /// result is -1.
    /// </summary>
    private int WalkDown(int start, string[] segments, int from, out string error)
    {
        error = "";
        var at = start;
        for (var i = from; i < segments.Length; i++)
        {
            var next = FindAmong(_objects[at].Children, segments[i], out var problem);
            if (next < 0)
            {
                error = Describe(problem, segments[i], $"under '{string.Join('/', segments[..i])}'", _objects[at].Children);
                return -1;
            }

            at = next;
        }

        return at;
    }

    private int FindAmong(List<int> candidates, string name, string where, out string error)
    {
        var found = FindAmong(candidates, name, out var problem);
        error = found < 0 ? Describe(problem, name, where, candidates) : "";
        return found;
    }

    /// <summary>The only candidate of that name; -1 with the count found (0 or more than 1) otherwise.</summary>
    private int FindAmong(List<int> candidates, string name, out int count)
    {
        // The scan goes on after the first match, because the count decides between the "no
        // object" and the "several objects" message.
        var found = -1;
        count = 0;
        foreach (var i in candidates)
        {
            if (_objects[i].Name == name)
            {
                found = found < 0 ? i : found;
                count++;
            }
        }

        return count == 1 ? found : -1;
    }

    private string Describe(int count, string name, string where, List<int> candidates) => count > 1
        ? $"{count} objects are named '{name}' {where}; give them different names"
        : $"no object '{name}' {where}{NameHints.Suffix(name, candidates.Select(i => _objects[i].Name))}";

    private void Error(ParsedFile file, string path, string field, string message) =>
        _errors.Add(new SceneFileError(file.DisplayPath, path, field, message));

    /// <summary>
    /// Says where reference paths start: at InstanceRoot when PrefabRootName is set, among the
    /// level's roots when it is null.
    /// </summary>
    private sealed record Scope(ParsedFile File, string? PrefabRootName, int InstanceRoot);

    /// <summary>
    /// A field value waiting for the second pass. Scope decides how its paths resolve; File and
    /// ObjectPath serve error messages.
    /// </summary>
    private sealed record Pending(PlanComponent Component, string Field, SceneJson Value, Scope Scope, ParsedFile File, string ObjectPath);

    /// <summary>Stops the expansion of a level that exceeds a size limit.</summary>
    private sealed class OverLimitException(SceneFileError error) : Exception(error.Message)
    {
        public SceneFileError Error { get; } = error;
    }
}
