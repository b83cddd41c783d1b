using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Scripts.UI;

/// <summary>
/// The visible panel of a screen. <see cref="Show"/> pops it in from a slightly smaller scale on real
/// time, so the pop-in also plays while the game is paused; <see cref="Hide"/> takes it away at once.
/// </summary>
public class ViewUI : Component, IView
{
    /// <summary>Curve of the pop-in; default out-elastic.</summary>
    public Ease EaseScaleEffect = Ease.OutElastic;

    /// <summary>Uniform scale the panel starts from; default 0.97.</summary>
    public float StartScaleEffect = 0.97f;

    /// <summary>Pop-in duration in seconds of real time; default 0.5.</summary>
    public float DelayEffect = 0.5f;

    public virtual void Show()
    {
        GameObject.SetActive(true);
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector3(StartScaleEffect);
        Tweens.Scale(Transform, 1f, DelayEffect).SetEase(EaseScaleEffect).SetUnscaled();
    }

    public virtual void Hide()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(false);
    }
}
