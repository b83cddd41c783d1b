/*
 * Steps through a parent's children by index for `foreach`, which needs MoveNext to return true
 * before Current is read.
 */
namespace Engine.UI;

/// <summary>The rectangles of an object's active children, in sibling order, enumerated without allocating.</summary>
public struct ChildRects
{
    private readonly Transform _parent;
    private int _index;

    internal ChildRects(Transform parent)
    {
        _parent = parent;
        // MoveNext increments before testing, so -1 makes child 0 the first candidate.
        _index = -1;
        Current = null!;
    }

    public RectTransform Current { get; private set; }

    /// <summary>
    /// Returns a copy, so a loop leaves the index of the value it started from unchanged.
    /// </summary>
    public readonly ChildRects GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++_index < _parent.ChildCount)
        {
            var child = _parent.GetChild(_index).GameObject;
            // Children without a RectTransform are skipped too.
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rt)
            {
                Current = rt;
                return true;
            }
        }

        return false;
    }
}
