/*
 * Plays the chest board through pointer presses and stepped time: when it appears, what its chests
 * pay, how hats are offered, and how it hands over to the next level. The constructor saves a
 * state in which the board is due, and a test changes saves, owned hats or advertisements before
 * the step that depends on them. Opening a chest also runs the time its animation needs, so the
 * checks that follow see the settled board. Keys pay for the first three chests; after that the
 * board depends on advertisements or a refill.
 */
using Engine.Input;
using Engine.UI;
using Game.GameMeta.HatChest;
using Game.Scripts;
using Game.Scripts.Ad;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Kelvane.Services.Ads;
using Xunit;

namespace Game.Tests.Shop;

public class ChestBoardTests : ShopFixture
{
    /// <summary>Seconds from a press to the end of a coin chest (its opening, then the second until it closes).</summary>
    private const double CoinChestSeconds = 1.7;

    /// <summary>Seconds from a press until a won hat has flown and its offer shows.</summary>
    private const double HatChestSeconds = 4.8;

    /// <summary>
    /// Stays null until AdsReady is called; a test that installs another service leaves it null,
    /// and AdPlacements then reads as empty.
    /// </summary>
    private PayingAds? _ads;

    public ChestBoardTests()
    {
        // The board is due at display index 2 and then every 3 levels, so at 2, 5 and 8. The saved
        // index 2 makes it due at once, and index 3 is a level without it.
        Config.ShowChestPopup = 2;
        Config.IntervalChestPopup = 3;
        Save(b => b.displayLevelIndex = 2);
    }

    private ChestPopupController Board => UIManager.Get<ChestPopupController>()!;

    private GetHatPopupController HatOffer => UIManager.Get<GetHatPopupController>()!;

    private KeyBar Keys => Board.KeyBar!;

    /// <summary>Rewarded advertisements ready, each one paying out (or not) at once.</summary>
    private void AdsReady(bool aPaid = true) => AdWrapper.AdsOverride = _ads = new PayingAds(aPaid);

    private List<string> AdPlacements => _ads?.Placements ?? [];

    /// <summary>Shows the board and lets the fade uncover it.</summary>
    private void ShowBoard()
    {
        Board.Show();
        Step(0.3);
    }

    /// <summary>
    /// The index is the chest's zero-based place on the board, not the number of the opening. The
    /// seconds must cover the whole animation, or the checks that follow see a half-opened chest.
    /// </summary>
    private void Open(int aChest, double aSeconds)
    {
        Press(Board.Chests[aChest].GameObject);
        Step(aSeconds);
    }

    private static void Press(Engine.GameObject aWidget)
    {
        // The press goes to the centre of the widget's screen rectangle, with down and up in
        // separate frames so that the press and the release are handled one after the other.
        var at = aWidget.GetComponent<RectTransform>()!.ScreenRect.Center;
        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, at);
        Frame();
    }

    /// <summary>
    /// From level 5 with interval 2 the board is due at 5, 7 and 9. Interval 0 makes it due at its
    /// first level only, and a first level of 0 turns it off.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 4, false)]
    [InlineData(5, 2, 5, true)]
    [InlineData(5, 2, 6, false)]
    [InlineData(5, 2, 7, true)]
    [InlineData(5, 2, 9, true)]
    [InlineData(5, 0, 5, true)]
    [InlineData(5, 0, 7, false)]
    [InlineData(0, 2, 4, false)]
    public void The_board_is_due_from_its_first_level_then_every_interval(int aShowFrom, int aInterval, int aDisplayIndex, bool aDue) =>
        Assert.Equal(aDue, ChestSchedule.IsDue(aShowFrom, aInterval, aDisplayIndex));

    /// <summary>
    /// On a first visit the first hat is fixed at opening 3 and takes no draw, so the sequence is
    /// passed without its first number and 5 and 8 go to the other two hats.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 2, 5, 8 }, new[] { 3, 5, 8 })]
    [InlineData(false, new[] { 2, 5, 8 }, new[] { 2, 5, 8 })]
    [InlineData(false, new[] { 3, 6, 9 }, new[] { 3, 6, 9 })]
    public void Hats_hide_in_the_third_sixth_and_ninth_openings_give_or_take_one(bool aFirstVisit, int[] aDraws, int[] aOpenings) =>
        Assert.Equal(aOpenings, ChestSchedule.HatOpenings(aFirstVisit, new SequenceRandom(aFirstVisit ? aDraws[1..] : aDraws)));

    [Fact]
    public void Going_on_from_the_win_screen_opens_the_board_when_it_is_due()
    {
        // Index 1 is one short of the first due level, so the board can open only once the win has
        // moved the index on to 2.
        Save(b => b.displayLevelIndex = 1);
        Hud.Show();
        Win.Show();
        Step(DebriefingController.NextStepDelaySeconds + 0.05);
        Tap(Win.ButtonContinue!);
        Step(0.5);

        Assert.True(Board.Active);
        Assert.False(Fade.Active);
        Assert.Empty(Level.Loads);
        Assert.Equal(3, Keys.KeysCount);
    }

    [Fact]
    public void When_the_board_is_not_due_the_saved_level_loads_behind_the_fade()
    {
        // Show itself decides: index 3 is one past the first due level and the interval is 3, so
        // it loads the level at that index, Level_04, instead of opening.
        Save(b => b.displayLevelIndex = 3);
        Board.Show();
        Assert.False(Board.Active);
        Step(0.5);
        Assert.Equal(["Level_04"], Level.Loads);
    }

    [Fact]
    public void With_every_hat_owned_the_board_never_shows()
    {
        foreach (var item in Preset.ListPurchaser)
        {
            // Setting the flag on the loaded record is enough; later loads of the same id see it
            // without a separate save.
            PurchaserDataLoader.Load(item.purchaseId).HasBought = true;
        }

        Board.Show();
        Assert.False(Board.Active);
        Step(0.5);
        Assert.Equal(["Level_03"], Level.Loads);
    }

    [Fact]
    public void A_first_visit_pays_two_coin_chests_then_offers_the_first_hat_not_owned()
    {
        Save(b => b.coins = 10);
        // With the cowboy hat owned, the search for a hat to offer moves on to the blue baseball
        // cap.
        PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasBought = true;
        ShowBoard();
        Assert.True(Board.Active);
        Assert.Equal(3, Keys.KeysCount);
        Assert.True(Board.TextTapOpen!.ActiveSelf);
        Assert.False(Board.ButtonClose!.ActiveSelf);

        Open(0, CoinChestSeconds);
        var first = Board.Chests[0].CoinsRewardValue;
        Assert.Equal(Chest.RewardType.Coins, Board.Chests[0].Reward);
        Assert.InRange(first, 50, 100);
        Assert.Equal(10 + first, Saved.coins);
        Assert.Equal(2, Keys.KeysCount);

        Open(1, CoinChestSeconds);
        // Amounts do not repeat on one board, so the second chest must differ from the first, and
        // the saved coins hold the sum of both.
        Assert.NotEqual(first, Board.Chests[1].CoinsRewardValue);
        Assert.Equal(10 + first + Board.Chests[1].CoinsRewardValue, Saved.coins);

        Open(2, HatChestSeconds);
        var hatChest = Board.Chests[2];
        Assert.Equal(Chest.RewardType.Hat, hatChest.Reward);
        Assert.Equal(PurchaseId.BaseballCapBlue.ToString(), hatChest.HatName);
        Assert.Equal(0, Keys.KeysCount);
        Assert.True(HatOffer.Active);
        Assert.Equal(PurchaseId.BaseballCapBlue.ToString(), HatOffer.TextHat!.Value);
        Assert.Contains("OpenHatChest", Sounds);
        Assert.Contains("TakeStars", Sounds);
    }

    [Fact]
    public void While_no_advertisement_is_ready_the_advertisement_paths_say_so_and_do_nothing()
    {
        AdWrapper.AdsOverride = new StubAdsService();
        ShowBoard();
        // These three openings use up the keys, and on a first visit the third one is the hat.
        Open(0, CoinChestSeconds);
        Open(1, CoinChestSeconds);
        Open(2, HatChestSeconds);

        Tap(HatOffer.ButtonGetReward!);
        Step(0.6);
        Assert.True(HatOffer.Active);
        Assert.True(HatOffer.ButtonGetReward!.ActiveSelf);
        Assert.True(HatOffer.RewardReadyTester!.NotReadyObjects[0].ActiveSelf, "the offer says the video is not ready");
        Assert.False(PurchaserDataLoader.Load(PurchaseId.CowboyHat).HasBought);

        Tap(HatOffer.ButtonClose!);
        Assert.False(HatOffer.Active);
        Assert.True(Board.Chests[2].BackHatRedPlast!.ActiveSelf, "a declined hat keeps a red backing");
        // With no keys left, each chest still closed can only be opened for an advertisement.
        Assert.All(Board.Chests.Where(c => !c.IsOpen), c => Assert.True(c.IsAdMode));
        Step(0.6);
        Assert.True(Board.SystButtonGet3Keys!.IsAdMode);
        Assert.False(Board.SystButtonGet3Keys.ButtonGet3Keys!.ActiveSelf);
        Assert.True(Board.SystButtonGet3Keys.RewardReadyTester!.NotReadyObjects[0].ActiveSelf, "the three-keys offer shows it is waiting for a video");
        // The close button comes later than the three-keys offer: it is still hidden 0.6 s after
        // the hat was declined and shows once AfterHatCloseSeconds more have run.
        Assert.False(Board.ButtonClose!.ActiveSelf);
        Step(ChestPopupController.AfterHatCloseSeconds);
        Assert.True(Board.ButtonClose.ActiveSelf);

        var coins = Saved.coins;
        // This chest has neither a key nor a ready video, so the press must leave it closed and
        // the coins unchanged.
        Press(Board.Chests[4].GameObject);
        Step(1);
        Assert.False(Board.Chests[4].IsOpen);
        Assert.True(Board.TextAdNotReady!.ActiveSelf);
        Assert.Equal(coins, Saved.coins);
        Assert.Empty(AdPlacements);

        Tap(Board.ButtonClose);
        Step(0.6);
        Assert.False(Board.Active);
        Assert.Equal(["Level_03"], Level.Loads);
    }

    [Fact]
    public void Nine_chests_opened_for_advertisements_pay_each_default_amount_once_around_three_hats()
    {
        AdsReady();
        ShowBoard();
        var amounts = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            // HatOpenings counts from 1 while the loop counts from 0. Chests are opened in board
            // order, so chest i is opening i + 1.
            var hat = Board.HatOpenings.Contains(i + 1);
            Open(i, hat ? HatChestSeconds : CoinChestSeconds);
            if (hat)
            {
                Assert.True(HatOffer.Active, $"opening {i + 1} offers a hat");
                // Declining through the handler brings the board back, and the wait lets it settle
                // before the next chest is pressed.
                HatOffer.OnClickButtonExit();
                Step(ChestPopupController.AfterHatCloseSeconds + 0.1);
            }
            else
            {
                amounts.Add(Board.Chests[i].CoinsRewardValue);
            }
        }

        // Nine chests less three hats leave six coin chests, one for each amount from 50 to 100.
        // They are sorted first because the order in which they are paid is random.
        Assert.Equal([50, 60, 70, 80, 90, 100], amounts.Order());
        Assert.Equal(3, Board.HatOpenings.Count);
        Assert.Contains(RewardPlaceTo.String(RewardPlace.ChestPopupOpenChest), AdPlacements);
        Assert.Equal(3, Board.Chests.Count(c => c.Reward == Chest.RewardType.Hat));
    }

    [Fact]
    public void A_hat_taken_for_an_advertisement_is_owned_and_worn_and_three_more_keys_come_free()
    {
        // With 0 here the three-keys refill costs no advertisement, so its button shows at once
        // and is not in advertisement mode.
        Config.AdGet3Keys = 0;
        PurchaserDataLoader.Load(PurchaseId.NoHeadgear).HasSelected = true;
        ShowBoard();
        Open(0, CoinChestSeconds);
        Open(1, CoinChestSeconds);
        Open(2, HatChestSeconds);
        AdsReady();

        Tap(HatOffer.ButtonGetReward!);
        Step(GetHatPopupController.TakenSeconds + 0.2);

        var won = PurchaserDataLoader.Load(PurchaseId.CowboyHat);
        Assert.True(won.HasBought && won.HasSelected);
        Assert.False(PurchaserDataLoader.Load(PurchaseId.NoHeadgear).HasSelected, "one hat at a time: the won hat is worn instead");
        // Exactly one advertisement was used, the one for the hat.
        Assert.Equal([RewardPlaceTo.String(RewardPlace.GetHatPopup)], AdPlacements);
        Assert.False(HatOffer.Active);
        Assert.False(Board.SystButtonGet3Keys!.IsAdMode);
        Assert.True(Board.SystButtonGet3Keys.ButtonGet3Keys!.ActiveSelf);

        Tap(Board.SystButtonGet3Keys.ButtonGet3Keys);
        Assert.Equal(3, Keys.KeysCount);
        Assert.Contains("FreeRefill", Sounds);
        // Once there are keys again, the closed chests leave advertisement mode.
        Assert.All(Board.Chests.Where(c => !c.IsOpen), c => Assert.False(c.IsAdMode));
    }

    [Fact]
    public void Taking_the_last_hat_to_win_with_no_keys_left_leaves_the_board()
    {
        // One hat is left to win, so the board still opens and the third opening holds that hat.
        foreach (var item in Preset.ListPurchaser.Where(i => i.purchaseId != PurchaseId.СylinderHat))
        {
            PurchaserDataLoader.Load(item.purchaseId).HasBought = true;
        }

        ShowBoard();
        Open(0, CoinChestSeconds);
        Open(1, CoinChestSeconds);
        Open(2, HatChestSeconds);
        Assert.Equal(PurchaseId.СylinderHat.ToString(), Board.Chests[2].HatName);
        AdsReady();
        Tap(HatOffer.ButtonGetReward!);
        Step(GetHatPopupController.TakenSeconds + 0.2);

        Assert.True(PurchaserDataLoader.Load(PurchaseId.СylinderHat).HasBought);
        // With no hat left to win and no keys, the board closes by itself and loads the level,
        // even though advertisements are ready.
        Step(0.6);
        Assert.False(Board.Active);
        Assert.Equal(["Level_03"], Level.Loads);
    }

    [Fact]
    public void The_last_chest_of_the_board_opened_as_coins_shows_the_close_button_as_it_closes()
    {
        AdsReady();
        ShowBoard();

        // Every hat is owned once the board is up: its hat openings pay coins instead.
        foreach (var item in Preset.ListPurchaser)
        {
            PurchaserDataLoader.Load(item.purchaseId).HasBought = true;
        }

        for (var i = 0; i < 8; i++)
        {
            Open(i, CoinChestSeconds);
        }

        Assert.All(Board.Chests.Take(8), c => Assert.Equal(Chest.RewardType.Coins, c.Reward));
        Board.TryAgain();
        Assert.False(Board.ButtonClose!.ActiveSelf);
        Press(Board.Chests[8].GameObject);
        // Stops about 0.15 s before the coin chest is done; the 0.3 s step below then carries past
        // that moment. Together they pin the button to the closing of the chest rather than to the
        // press.
        Step(0.55 + ChestPopupController.CoinChestDoneSeconds - 0.15);
        Assert.False(Board.ButtonClose!.ActiveSelf);
        Step(0.3);
        Assert.True(Board.ButtonClose.ActiveSelf);
        Assert.False(Board.TextTapOpen!.ActiveSelf);
    }

    [Fact]
    public void Declining_a_hat_with_keys_left_keeps_the_tap_hint_and_no_close_button()
    {
        ShowBoard();
        Open(0, CoinChestSeconds);
        Open(1, CoinChestSeconds);
        Open(2, HatChestSeconds);
        HatOffer.OnClickButtonExit();
        Board.OnClickButtonExit();
        Step(1);
        Assert.False(Board.Active);

        // The random source must be in place before the board is shown, since the hat openings are
        // fixed by the time ShowBoard returns. This is a second visit, so all three numbers are
        // drawn.
        ChestPopupController.ChestRandom = new SequenceRandom([2, 5, 8]);
        // Index 5 is the next due level after 2.
        Save(b => b.displayLevelIndex = 5);
        ShowBoard();
        Assert.Equal([2, 5, 8], Board.HatOpenings);
        Open(3, CoinChestSeconds);
        // Chest 4 is the second one opened on this visit, so it holds the hat of opening 2: the
        // count follows the order of opening, not the place on the board. Two of the three keys
        // are then spent.
        Open(4, HatChestSeconds);
        HatOffer.OnClickButtonExit();
        Step(ChestPopupController.AfterHatCloseSeconds + 0.2);

        Assert.True(Board.Chests[4].BackHatRedPlast!.ActiveSelf);
        Assert.Equal(1, Keys.KeysCount);
        Assert.True(Board.TextTapOpen!.ActiveSelf);
        Assert.False(Board.ButtonClose!.ActiveSelf);
    }

    /// <summary>A source of randomness that answers <c>Next(min, max)</c> with the given numbers in turn (clamped to the range).</summary>
    private sealed class SequenceRandom(int[] aNumbers) : Random
    {
        /// <summary>
        /// Counts the draws so far; the modulo starts the numbers over when more are asked for than
        /// were given.
        /// </summary>
        private int _next;

        /// <summary>
        /// The upper bound is exclusive, hence the minus one: a 9 asked for with Next(2, 5) comes
        /// out as 4. An empty range such as Next(3, 3) throws, because Clamp refuses a minimum
        /// above its maximum.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(aNumbers[_next++ % aNumbers.Length], minValue, maxValue - 1);

        /// <summary>
        /// Goes through the same sequence, so both forms of Next use up the same numbers.
        /// </summary>
        public override int Next(int maxValue) => Next(0, maxValue);
    }
}
