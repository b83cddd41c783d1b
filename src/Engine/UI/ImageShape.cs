namespace Engine.UI;

/// <summary>The outline of an image without a picture (or the mask of one with a picture).</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A rectangle with rounded corners of <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse,
}
