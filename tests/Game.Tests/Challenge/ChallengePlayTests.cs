/*
 * Checks what a tap on a challenge icon and a later win do to the coins, the hearts and the
 * level's stored mode. The constructor saves the player's state and then shows the tab, so the
 * tests start from icons that already have their modes. Taps go through OnClick; wins go either
 * straight through ChallengePlay.Win or through the win screen, which needs some simulated time to
 * pay. Results are read back from the save and from HardLevelDataLoader.
 */
using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Xunit;

namespace Game.Tests.Challenge;

/// <summary>The challenge play rule: a level is bought for its price and started, its first win pays its reward, a replay costs a heart.</summary>
public sealed class ChallengePlayTests : ChallengeFixture
{
    public ChallengePlayTests()
    {
        // Level 4 reaches the first two hard levels (at 2 and 4) and leaves the other three
        // locked.
        PlayerAt(4);
        Save(b =>
        {
            b.coins = 25;
            b.hearts = 1;

            // A refill period that has just begun: no heart comes in while the test runs.
            b.lastHeartLaunchDate = HeartClock.Format(HeartClock.Now);
        });
        ShowTab();
    }

    private AddCoinsPopupController CoinsPopup => UIManager.Get<AddCoinsPopupController>()!;

    [Fact]
    public void BuyingALevelChargesItsPriceOnceMarksItFailedAndStartsIt()
    {
        // Bug_H2 costs 20, so 25 coins become 5. The second click follows with no frame in between
        // and must neither charge nor start again.
        var icon = IconOf(Hard, 1);
        icon.OnClick();
        icon.OnClick();

        Assert.Equal(5, Saved.coins);
        Assert.Equal(ChallengeLevelIconModeId.Failed, HardLevelDataLoader.Load(1).LevelMode);
        Assert.Equal(["Bug_H2"], Started);
        var launched = ChallengeDataLoaderWrapper.LevelLaunched!;
        Assert.Equal(("Bug_H2", 1, 200, 30), (launched.name, launched.index, launched.reward, launched.inkLength));
        Assert.False(CoinsPopup.Active);
    }

    [Fact]
    public void TooFewCoinsOfferMoreAndChangeNothing()
    {
        // One coin below the price of 20, the largest amount that must still be refused.
        Save(b => b.coins = 19);

        IconOf(Hard, 1).OnClick();

        Assert.True(CoinsPopup.Active);
        Assert.Equal("Not Enough Coins!", CoinsPopup.Textlogo!.Value);
        Assert.Equal(19, Saved.coins);
        Assert.Equal(ChallengeLevelIconModeId.Close, HardLevelDataLoader.Load(1).LevelMode);
        Assert.Empty(Started);
    }

    [Fact]
    public void TheFirstWinPaysTheRewardAndMarksItPassedAndALaterWinPaysNothing()
    {
        IconOf(Hard, 0).OnClick();
        // The last scene has to name the launched level for the win to count as a challenge win;
        // with a main level's name there, the win is paid as a main level.
        Level.LastScene = "Bug_H1";
        var launched = ChallengePlay.Current!;

        Assert.Equal(100, ChallengePlay.Win(launched));
        Assert.Equal(ChallengeLevelIconModeId.Passed, HardLevelDataLoader.Load(0).LevelMode);
        Assert.Equal(0, ChallengePlay.Win(launched));
    }

    [Fact]
    public void AWonChallengeLevelPaysOnTheWinScreenAndLeavesTheMainLevelWhereItWas()
    {
        IconOf(Hard, 0).OnClick();
        Level.LastScene = "Bug_H1";
        var before = Saved;

        Win.Show();
        Step(2);

        // Bug_H1 cost 10, so the count goes from 15 to 115.
        Assert.Equal(before.coins + 100, Saved.coins);
        Assert.Equal(before.displayLevelIndex, Saved.displayLevelIndex);
        Assert.Equal("Hard 1", Win.LevelText!.Value);
        Assert.Equal(ChallengeLevelIconModeId.Passed, HardLevelDataLoader.Load(0).LevelMode);
    }

    [Fact]
    public void AMainLevelAfterAChallengeIsPaidAsAMainLevel()
    {
        IconOf(Hard, 0).OnClick();
        Level.LastScene = "Level_03";
        // Makes the main level pay exactly 7, which cannot be confused with the 100 coins of
        // Bug_H1.
        Config.DefaultReward = "7-7";
        var before = Saved;

        Win.Show();
        Step(2);

        Assert.Null(ChallengePlay.Current);
        Assert.Equal(before.coins + 7, Saved.coins);
        Assert.Equal(before.displayLevelIndex + 1, Saved.displayLevelIndex);
        // The purchase already stored Failed, and a main level's win must not turn that into
        // Passed.
        Assert.Equal(ChallengeLevelIconModeId.Failed, HardLevelDataLoader.Load(0).LevelMode);
    }

    [Fact]
    public void AReplayCostsOneHeartAndStartsASecondLater()
    {
        var record = HardLevelDataLoader.Load(0);
        record.SetMode(ChallengeLevelIconModeId.Passed);
        HardLevelDataLoader.Save(record);
        // The constructor has already shown the tab, so it is shown again for the icon to take up
        // the Passed record.
        Tab.Show();

        IconOf(Hard, 0).OnClick();
        Assert.Equal(0, Saved.hearts);
        Assert.Equal(0, Tab.HeartBar!.HeartCount);
        Assert.Empty(Started);
        Step(0.9);
        Assert.Empty(Started);
        // Together 1.1 s have now passed, just over the one-second delay.
        Step(0.2);
        Assert.Equal(["Bug_H1"], Started);
        Assert.Equal(25, Saved.coins);

        Tab.Show();
        IconOf(Hard, 0).OnClick();
        // Longer than the delay, so a start that was merely late would be caught too.
        Step(1.5);
        Assert.Single(Started);
        Assert.Equal(0, Saved.hearts);
        Assert.True(UIManager.Get<AddHeartPopupController>()!.Active, "no heart left: the add-heart popup opens");
    }

    [Fact]
    public void ALockedLevelDoesNothing()
    {
        // The fifth level is reached at level 10, and the player is at 4.
        IconOf(Hard, 4).OnClick();

        Assert.Empty(Started);
        Assert.Equal(25, Saved.coins);
        Assert.Equal(ChallengeLevelIconModeId.Lock, HardLevelDataLoader.Load(4).LevelMode);
    }
}
