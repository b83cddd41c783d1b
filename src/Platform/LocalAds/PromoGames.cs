namespace Platform.LocalAds;

/// <summary>The publisher's two games that are promoted in house advertisements and in the game's promotion panel.</summary>
public static class PromoGames
{
    public static readonly PromoGame StackTower = new(
        "stack-tower", "STACK TOWER", "Stack the blocks as high as you dare", "https://pindle.games/promo/stack-tower", PromoClip.StackStyle);

    public static readonly PromoGame BouncyDrop = new(
        "bouncy-drop", "BOUNCY DROP", "Bounce the ball down to the golden goal", "https://pindle.games/promo/bouncy-drop", PromoClip.DropStyle);

    /// <summary>Both games, in the order house advertisements take turns with them.</summary>
    public static readonly IReadOnlyList<PromoGame> All = [StackTower, BouncyDrop];
}
