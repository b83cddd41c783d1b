/*
 * Sends coin showers through a small hand-built controller and watches its pool, coin states,
 * sounds and completion callback. MakeShower fills the pool from one template; SpawnCoins takes
 * free coins and adds more when they run out, and each coin goes through spawn, wait, fly and
 * finish before it is free again. Sounds are captured in a list that belongs to the test instance.
 */
using System.Numerics;
using Engine;
using Game.GameMeta.MainMenuPopup;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class FlyingCoinsTests : EngineTest
{
    private readonly List<string> _sounds = [];

    private FlyingCoinsControllerCanvas MakeShower(int aPoolSize)
    {
        var root = Make("FlyingCoins");
        var controller = root.AddComponent<FlyingCoinsControllerCanvas>();
        var view = Make("View", root).AddComponent<FlyingCoinsViewCanvas>();
        var templates = Make("Templates", root);
        // The template sits under an inactive parent, so it is not active in the scene itself.
        templates.SetActive(false);
        var template = Make("Coin", templates).AddComponent<FlyingCoinCanvas>();
        template.spawnDistance = new Vector2(0.5f, 2f);
        view.coins = [new FlyingCoinsViewCanvas.CoinItem { coin = template, quantity = aPoolSize }];
        controller.PlaySound = _sounds.Add;
        // The random source is static and seeded here, before any coin is spawned, so flights
        // repeat from run to run.
        FlyingCoinCanvas.FlightRandom = new Random(11);
        controller.Initialize();
        return controller;
    }

    [Fact]
    public void Hundred_coins_from_thirty_free_ones_grow_the_pool_and_all_come_back()
    {
        var shower = MakeShower(30);
        var first = shower.Pool.ToList();
        Assert.Equal(30, first.Count);
        Assert.All(first, c => Assert.True(c.IsFree));
        Assert.All(first, c => Assert.False(c.GameObject.ActiveSelf));

        var completions = 0;
        shower.SpawnCoins(100, new Vector3(540, 300, 0), new Vector3(900, 1800, 0)).OnComplete(() => completions++);

        Assert.Equal(100, shower.Pool.Count);
        // Growing the pool appends 70 coins and keeps the first 30 objects in their order.
        Assert.Equal(first, shower.Pool.Take(30));
        Assert.All(shower.Pool, c => Assert.False(c.IsFree));
        Assert.All(shower.Pool, c => Assert.Equal(FlyingCoinCanvas.State.Spawn, c.CurrentState));

        Step(1.5);

        Assert.All(shower.Pool, c => Assert.True(c.IsFree));
        Assert.All(shower.Pool, c => Assert.Equal(FlyingCoinCanvas.State.Finish, c.CurrentState));
        Assert.Equal(1, completions);
        // The pickup sound plays once for each coin, but the start and fly sounds only once for
        // the whole shower.
        Assert.Equal(100, _sounds.Count(s => s == "PickupCoin"));
        Assert.Equal(new[] { "CoinsStart", "CoinsFly" }, _sounds.Where(s => s != "PickupCoin").ToArray());
    }

    [Fact]
    public void Coins_fly_while_the_game_is_paused_and_land_on_the_target()
    {
        var shower = MakeShower(3);
        Time.TimeScale = 0;
        var target = new Vector3(900, 1800, 0);
        var arrived = false;
        // The callback is registered before the spawn here and after it in the other tests; both
        // orders must work.
        shower.OnComplete(() => arrived = true).SpawnCoins(1, new Vector3(540, 300, 0), target);
        var coin = shower.Pool[0];

        Step(0.2);
        Assert.Contains(coin.CurrentState, new[] { FlyingCoinCanvas.State.Spawn, FlyingCoinCanvas.State.Wait });
        Assert.NotEqual(new Vector3(540, 300, 0), coin.Place);

        // A coin has landed when it is still in the Fly state but has shrunk to nothing. It is not
        // free yet, as the finish wait follows.
        var landed = Engine.Hosting.HeadlessDriver.RunUntil(() => coin.CurrentState == FlyingCoinCanvas.State.Fly && coin.Transform.LocalScale == Vector3.Zero, 2);
        Assert.True(landed);
        Assert.Equal(target, coin.Place);
        Assert.False(coin.IsFree);

        Step(0.5);
        Assert.True(arrived);
        Assert.True(coin.IsFree);
    }

    [Fact]
    public void A_newer_completion_callback_replaces_the_older_one()
    {
        var shower = MakeShower(5);
        var calls = new List<string>();
        // Only one callback is kept, so the one set after the spawn replaces this one and runs
        // alone.
        shower.OnComplete(() => calls.Add("old"));
        shower.SpawnCoins(5, Vector3.Zero, new Vector3(10, 10, 0)).OnComplete(() => calls.Add("new"));
        Step(1.5);
        Assert.Equal(new[] { "new" }, calls);
    }
}
