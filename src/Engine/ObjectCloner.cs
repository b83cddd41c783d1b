/*
 * Copies an object tree in two passes that share a CloneMap from source objects, transforms and
 * components to their copies. CopyTree first builds the objects and blank component instances;
 * CopyComponents then attaches and fills them, so a component can look up the copy of one later in
 * the tree. Both passes run while Lifecycle is suspended, and SyncTree runs on the new root once
 * that scope ends.
 */
using System.Numerics;

namespace Engine;

/// <summary>Deep copies of object trees (templates, pools).</summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject template, Transform? parent, CloneMap? map = null, (Vector3 Position, Quaternion Rotation)? world = null)
    {
        map ??= new CloneMap();
        GameObject root;
        using (Lifecycle.Suspend())
        {
            root = CopyTree(template, parent, map);
            if (world is { } w)
            {
                // The root is placed before the second pass, so components are attached with it
                // already at its requested world pose.
                root.Transform.SetPositionAndRotation(w.Position, w.Rotation);
            }

            CopyComponents(template, map);
        }

        Lifecycle.SyncTree(root);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, CloneMap map)
    {
        var copy = new GameObject(source.Name, parent)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy._activeSelf = source._activeSelf;
        copy._origin = source._origin;
        var st = source.Transform;
        var ct = copy.Transform;
        ct.LocalPosition = st.LocalPosition;
        ct.LocalRotation = st.LocalRotation;
        ct.LocalScale = st.LocalScale;
        map.Add(source, copy);
        map.Add(st, ct);

        foreach (var c in source._components)
        {
            if (c._destroyed)
            {
                continue;
            }

            // Created from the runtime type, so a component class needs a public parameterless
            // constructor; the instance stays unattached until CopyComponents.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map.Add(c, cc);
        }

        foreach (var child in st._children)
        {
            if (!child.GameObject._destroyed)
            {
                CopyTree(child.GameObject, ct, map);
            }
        }

        return copy;
    }

    private static void CopyComponents(GameObject source, CloneMap map)
    {
        var copy = (GameObject)map.Get(source)!;
        foreach (var c in source._components)
        {
            if (c._destroyed)
            {
                continue;
            }

            // This lookup relies on both passes skipping destroyed components and children by the
            // same tests; keep them in step.
            var cc = (Component)map.Get(c)!;
            cc.Enabled = c.Enabled;
            Lifecycle.Attach(copy, cc);
            cc.CopyFrom(c, map);
        }

        foreach (var child in source.Transform._children)
        {
            if (!child.GameObject._destroyed)
            {
                CopyComponents(child.GameObject, map);
            }
        }
    }
}
