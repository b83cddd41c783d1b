using Engine.Mathematics;

namespace Game.Scripts.UI;

/// <summary>The one palette of the game's screens.</summary>
public static class UIPalette
{
    /// <summary>Deep navy: text on light panels, outlines, the dark bars.</summary>
    public static readonly Color Ink = Color.Hex("#26304F");

    /// <summary>Half-transparent navy laid over the level behind a screen.</summary>
    public static readonly Color Dim = Color.Hex("#141A2ECC");

    /// <summary>The cream of panels.</summary>
    public static readonly Color Panel = Color.Hex("#FFF7E8");

    /// <summary>The shadow under panels and buttons.</summary>
    public static readonly Color Shadow = Color.Hex("#0F142659");

    /// <summary>The warm orange of ribbons and the ball.</summary>
    public static readonly Color Orange = Color.Hex("#FF8A3D");

    /// <summary>A darker orange for the lower edge of orange shapes.</summary>
    public static readonly Color OrangeDeep = Color.Hex("#E0642A");

    /// <summary>The green of the go-on buttons.</summary>
    public static readonly Color Green = Color.Hex("#3DC46E");

    /// <summary>The darker edge of green buttons.</summary>
    public static readonly Color GreenDeep = Color.Hex("#2A9A53");

    /// <summary>The blue of secondary buttons.</summary>
    public static readonly Color Blue = Color.Hex("#3FA2F0");

    /// <summary>The darker edge of blue buttons.</summary>
    public static readonly Color BlueDeep = Color.Hex("#2A7CC4");

    /// <summary>The coral red of the fail screen.</summary>
    public static readonly Color Coral = Color.Hex("#F0505A");

    /// <summary>The darker edge of coral shapes.</summary>
    public static readonly Color CoralDeep = Color.Hex("#C23A45");

    /// <summary>Coin gold.</summary>
    public static readonly Color Gold = Color.Hex("#FFC83D");

    /// <summary>The rim of coins.</summary>
    public static readonly Color GoldDeep = Color.Hex("#E49A17");

    /// <summary>Soft sky blue of clip backgrounds.</summary>
    public static readonly Color Sky = Color.Hex("#BFE6FF");

    /// <summary>Wood brown of planks.</summary>
    public static readonly Color Wood = Color.Hex("#C98B52");

    /// <summary>White text and highlights.</summary>
    public static readonly Color White = Color.White;

    /// <summary>Muted text on light panels.</summary>
    public static readonly Color InkSoft = Color.Hex("#6B7390");
}
