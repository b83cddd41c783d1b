using Engine;
using Engine.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>One look of a challenge icon: what it shows in one mode.</summary>
[Serialized]
public sealed class IconLevelChallengeItem
{
    public ChallengeLevelIconModeId Mode;

    /// <summary>The look itself, shown only in its mode.</summary>
    public GameObject? Icon;

    /// <summary>The price (closed look) or the reward (open and failed looks).</summary>
    public Text? Coins;

    /// <summary>The main-sequence level that unlocks the challenge level (locked look).</summary>
    public Text? ReachLevel;

    /// <summary>The coin picture beside <see cref="Coins"/>.</summary>
    public RectTransform? ImageCoin;
}
