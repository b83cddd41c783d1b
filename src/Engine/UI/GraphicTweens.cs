using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Colour and opacity tweens of widgets. The widget (or group) is the tween's target, so
/// <see cref="Tweens.Kill"/> on it stops them, and they stop silently when it is destroyed.
/// </summary>
public static class GraphicTweens
{
    /// <summary>Tweens a graphic's opacity (its colour's alpha) to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, to, duration, graphic);

    /// <summary>Tweens a graphic's colour (alpha included) over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, to, duration, graphic);

    /// <summary>Tweens a widget's anchored position (reference units) over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<System.Numerics.Vector2> MoveTo(this RectTransform rect, System.Numerics.Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, rect);

    /// <summary>Tweens a group's opacity over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, duration, group);
}
