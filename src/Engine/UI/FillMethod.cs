namespace Engine.UI;

/// <summary>How an image shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Shows the left part, growing to the right.</summary>
    Horizontal,

    /// <summary>Shows the bottom part, growing upwards.</summary>
    Vertical,

    /// <summary>Shows a pie slice clockwise from the top.</summary>
    Radial360,
}
