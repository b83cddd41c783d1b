using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The coin shower's screen element: which coin templates fill the pool, and where coins live.</summary>
public sealed class FlyingCoinsViewCanvas : Component
{
    /// <summary>The pool's make-up: each template and how many copies start in the pool.</summary>
    public CoinItem[] coins = [];

    /// <summary>The parent of every coin; the view's own object when unset.</summary>
    public Transform? coinsContainerRef;

    /// <summary>One coin template and its starting count.</summary>
    public sealed class CoinItem
    {
        public FlyingCoinCanvas? coin;

        public int quantity;
    }

    /// <summary>The coins' parent.</summary>
    public Transform Container => coinsContainerRef ?? Transform;
}
