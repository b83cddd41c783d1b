using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Data;

namespace Game.GameMeta.HatChest;

/// <summary>
/// Where a won hat lands: a question mark until a hat arrives, the hat itself, a silhouette, and
/// stars and rays around it.
/// </summary>
public sealed class HatRewardPlace : Component
{
    /// <summary>Where the hat is shown.</summary>
    public Image? HatTarget;

    /// <summary>The silhouette behind the hat.</summary>
    public Image? EggImage;

    public Graphic? QuationMark;

    public GameObject? StarsEffect;

    public GameObject? RaysEffect;

    /// <summary>Where the rays are parked while the question mark shows (out of sight).</summary>
    public static readonly Vector2 OutOfSight = new(100_000, 100_000);

    private Vector2 _raysEffectStartPosition;

    public void Initialize()
    {
        if (RaysEffect?.GetComponent<RectTransform>() is { } rays)
        {
            _raysEffectStartPosition = rays.AnchoredPosition;
        }
    }

    /// <summary>The question mark, fully opaque, with the hat place; effects stopped, the rays started out of sight.</summary>
    public void Show()
    {
        if (QuationMark is not null)
        {
            Tweens.Kill(QuationMark);
            QuationMark.Alpha = 1f;
        }

        ShowQuationMark(true);
        StopAllEffects();
        MoveRays(OutOfSight);
        RaysEffect?.SetActive(true);
    }

    /// <summary>Shows the hat on the place.</summary>
    public void ShowHatImage(HatPicture? aPicture)
    {
        if (HatTarget is null)
        {
            return;
        }

        HatTarget.Sprite = aPicture?.Icon;
        HatTarget.Color = aPicture is null ? Engine.Mathematics.Color.Clear : Engine.Mathematics.Color.White;
        HatTarget.GameObject.SetActive(true);
    }

    public void ShowQuationMark(bool aShow)
    {
        QuationMark?.GameObject.SetActive(aShow);
        HatTarget?.GameObject.SetActive(aShow);
    }

    /// <summary>Starts stars and rays, the rays back at their place.</summary>
    public void ShowAllEffects()
    {
        StarsEffect?.SetActive(true);
        MoveRays(_raysEffectStartPosition);
        RaysEffect?.SetActive(true);
    }

    public void StopAllEffects()
    {
        StarsEffect?.SetActive(false);
        RaysEffect?.SetActive(false);
    }

    public void PlayStarsEffect() => StarsEffect?.SetActive(true);

    /// <summary>Shows the silhouette and fades it in over a second.</summary>
    public void ShowSilhouetteToEgg()
    {
        if (EggImage is null)
        {
            return;
        }

        EggImage.GameObject.SetActive(true);
        Tweens.Kill(EggImage);
        EggImage.Alpha = 0f;
        EggImage.FadeTo(1f, 1f);
    }

    public void Hide()
    {
    }

    private void MoveRays(Vector2 aAt)
    {
        if (RaysEffect?.GetComponent<RectTransform>() is { } rays)
        {
            rays.AnchoredPosition = aAt;
        }
    }
}
