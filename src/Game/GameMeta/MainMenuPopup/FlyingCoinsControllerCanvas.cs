using System.Numerics;
using Engine;
using Engine.Routines;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The coin shower: launches pooled coins from a point to a target (the coin bar's icon) and calls
/// back once, when the first coin arrives. Coins fly on real time.
/// </summary>
public sealed class FlyingCoinsControllerCanvas : Component, IControllerUI
{
    /// <summary>A completion callback without arguments.</summary>
    public delegate void FlyingCoinDelegate();

    private readonly List<FlyingCoinCanvas> _coinsPool = [];
    private FlyingCoinsViewCanvas? _view;
    private FlyingCoinDelegate? _completeCallback;
    private bool _subscribed;

    /// <summary>Every pooled coin, in pool order.</summary>
    public IReadOnlyList<FlyingCoinCanvas> Pool => _coinsPool;

    /// <summary>Plays a sound effect by name; set by whoever owns the sounds.</summary>
    internal Action<string>? PlaySound { get; set; }

    public void Initialize()
    {
        GameObject.SetActive(true);
        _view = GetComponentInChildren<FlyingCoinsViewCanvas>(true);
        _view?.GameObject.SetActive(true);
        if (!_subscribed)
        {
            FlyingCoinCanvas.STATIC_EVENT_FINISH += OnEventCoinsFinishFly;
            _subscribed = true;
        }

        InitializePools();
    }

    public void Activate()
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    /// <summary>Launches <paramref name="aAmount"/> coins from <paramref name="aSpawnPos"/> to <paramref name="aTargetPos"/>.</summary>
    public FlyingCoinsControllerCanvas SpawnCoins(int aAmount, Vector3 aSpawnPos, Vector3 aTargetPos)
    {
        for (var i = 0; i < aAmount; i++)
        {
            GetCoin()?.Spawn(aSpawnPos, aTargetPos);
        }

        PlaySound?.Invoke("CoinsStart");
        StartRoutine(PlayLater("CoinsFly", 0.5f));
        return this;
    }

    /// <summary>Sets the one-shot callback for the first arriving coin; a newer one replaces an older one.</summary>
    public FlyingCoinsControllerCanvas OnComplete(FlyingCoinDelegate? aCallback)
    {
        _completeCallback = aCallback;
        return this;
    }

    /// <summary>The first free coin in pool order, or a new one made from the first template.</summary>
    public FlyingCoinCanvas? GetCoin()
    {
        foreach (var coin in _coinsPool)
        {
            if (coin.IsFree && Exists(coin))
            {
                return coin;
            }
        }

        var template = _view is { coins.Length: > 0 } ? _view.coins[0].coin : null;
        return template is null ? null : AddToPool(template);
    }

    private void InitializePools()
    {
        _coinsPool.Clear();
        if (_view is null)
        {
            return;
        }

        foreach (var item in _view.coins)
        {
            if (item.coin is null)
            {
                continue;
            }

            for (var i = 0; i < item.quantity; i++)
            {
                AddToPool(item.coin);
            }
        }
    }

    private FlyingCoinCanvas AddToPool(FlyingCoinCanvas aTemplate)
    {
        var coin = GameObject.Instantiate(aTemplate, _view!.Container);
        coin.Free();
        _coinsPool.Add(coin);
        return coin;
    }

    private void OnEventCoinsFinishFly()
    {
        var callback = _completeCallback;
        _completeCallback = null;
        callback?.Invoke();
        PlaySound?.Invoke("PickupCoin");
    }

    private System.Collections.IEnumerator PlayLater(string aSound, float aSeconds)
    {
        yield return Wait.RealSeconds(aSeconds);
        PlaySound?.Invoke(aSound);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            FlyingCoinCanvas.STATIC_EVENT_FINISH -= OnEventCoinsFinishFly;
            _subscribed = false;
        }
    }
}
