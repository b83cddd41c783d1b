using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// Colour and opacity tweens of a renderer's own material (the first tween copies a shared material,
/// so other objects keep theirs). The renderer is the tween's target.
/// </summary>
public static class MaterialTweens
{
    /// <summary>Tweens the colour of the renderer's own material over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<Color> ColorTo(this MeshRenderer renderer, Color to, float duration) =>
        Tweens.To(() => renderer.Material.Color, v => renderer.Material.Color = v, to, duration, renderer);

    /// <summary>Tweens the opacity of the renderer's own material; it must be transparent to show.</summary>
    public static ValueTween<float> FadeTo(this MeshRenderer renderer, float to, float duration) =>
        Tweens.To(() => renderer.Material.Color.A, v => renderer.Material.Color = renderer.Material.Color.WithAlpha(v), to, duration, renderer);

    /// <summary>Tweens a sprite's tint over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<Color> ColorTo(this SpriteRenderer sprite, Color to, float duration) =>
        Tweens.To(() => sprite.Color, v => sprite.Color = v, to, duration, sprite);
}
