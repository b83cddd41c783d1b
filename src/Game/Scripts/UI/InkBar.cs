using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>The HUD's ink gauge of a drawing level: a bar that empties as the player draws, and the pieces left.</summary>
public sealed class InkBar : Component
{
    /// <summary>The bar; its fill is the share of ink left.</summary>
    public Image? Fill;

    /// <summary>The ink left, as a number.</summary>
    public Text? Text;

    /// <summary>The share of the allowance left, 0 to 1.</summary>
    public float Share { get; private set; } = 1f;

    /// <summary>Shows <paramref name="aLeft"/> of <paramref name="aTotal"/>; hidden when there is no allowance.</summary>
    public void Show(int aLeft, int aTotal)
    {
        if (aTotal <= 0)
        {
            Hide();
            return;
        }

        GameObject.SetActive(true);
        Share = Math.Clamp(aLeft / (float)aTotal, 0f, 1f);
        if (Fill is not null)
        {
            Fill.FillAmount = Share;
        }

        if (Text is not null)
        {
            Text.Value = Math.Max(0, aLeft).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
