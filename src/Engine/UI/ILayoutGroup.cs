namespace Engine.UI;

/// <summary>A component that places the rectangles of its object's active children; run whenever the widgets are laid out.</summary>
public interface ILayoutGroup
{
    /// <summary>Sets the object's own size from its children when the layout fits its content.</summary>
    void FitSize(RectTransform self);

    /// <summary>Places the active children inside <paramref name="self"/>'s rectangle of <paramref name="size"/> reference units.</summary>
    void Arrange(RectTransform self, System.Numerics.Vector2 size);
}
