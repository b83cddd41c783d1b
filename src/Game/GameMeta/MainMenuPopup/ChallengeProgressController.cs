using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The progress bar of a kind of challenge levels: passed of all, or the complete look once they are all passed.</summary>
public sealed class ChallengeProgressController : Component
{
    /// <summary>The share at or above which the kind counts as complete.</summary>
    public const float CompleteShare = 0.999f;

    public GameObject? ProgressContent;

    public GameObject? CompleteContent;

    /// <summary>The filled bar.</summary>
    public Image? Bar;

    public Text? ProgressText;

    /// <summary>Shows <paramref name="curValue"/> of <paramref name="maxValue"/>.</summary>
    public void Show(float curValue, float maxValue)
    {
        GameObject.SetActive(true);
        ProgressContent?.SetActive(true);

        // An empty kind reads 0 / 0 with the progress look.
        var share = maxValue > 0 ? curValue / maxValue : 0f;
        if (Bar is not null)
        {
            Bar.FillAmount = Math.Clamp(share, 0f, 1f);
        }

        if (ProgressText is not null)
        {
            ProgressText.Value = Floor(curValue) + " / " + Floor(maxValue);
        }

        ProgressContent?.SetActive(share < CompleteShare);
        CompleteContent?.SetActive(share >= CompleteShare);
    }

    public void Hide() => GameObject.SetActive(false);

    private static string Floor(float aValue) => ((int)MathF.Floor(aValue)).ToString(CultureInfo.InvariantCulture);
}
