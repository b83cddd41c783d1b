using Engine;
using Engine.Tweening;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The icons' endless pulse: scale 1.05 over half a second, back to 1 over half a second, again, on real time.</summary>
public static class PinPongPulse
{
    public const float PeakScale = 1.05f;

    public const float HalfSeconds = 0.5f;

    /// <summary>Starts the pulse on <paramref name="aTransform"/>; stopping the transform's tweens ends it.</summary>
    public static void Start(Transform aTransform) =>
        Tweens.Scale(aTransform, PeakScale, HalfSeconds).SetEase(Ease.Linear).SetUnscaled().SetLoops(-1, LoopType.Yoyo);
}
