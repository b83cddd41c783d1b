using Engine;
using Engine.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The look of a level icon in one mode.</summary>
[Serialized]
public sealed class IconStandartLevelItem
{
    public StandartLevelIconModeId Mode;

    /// <summary>The look itself (a stone of the road).</summary>
    public GameObject? Icon;

    /// <summary>The level's number on the stone.</summary>
    public Text? TextNumber;

    /// <summary>The stretch of road towards the previous level; shown from level 2 on.</summary>
    public GameObject? Road;
}
