/*
 * Checks what the challenge tab shows for a given player level, configuration and set of stored
 * records. Showing a panel works out the modes, stores the raised ones and fills the progress and
 * the badges, so a test prepares its state first and then calls ShowTab, or BuildTab and a panel's
 * own Show. The hard and the epic panel share the tab, and the epic one depends on the hard
 * records.
 */
using Engine;
using Engine.Diagnostics;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;
using Xunit;

namespace Game.Tests.Challenge;

public sealed class ChallengeTabTests : ChallengeFixture
{
    /// <summary>
    /// The two cases sit on either side of the limit: level 9 is one short, and level 10 is enough.
    /// </summary>
    [Theory]
    [InlineData(9, ChallengeLevelIconModeId.Lock)]
    [InlineData(10, ChallengeLevelIconModeId.Close)]
    public void ALevelOpensWhenThePlayerReachesItsLevel(int aPlayerLevel, ChallengeLevelIconModeId aMode)
    {
        PlayerAt(aPlayerLevel);
        ShowTab();

        // The fifth hard level is reached at level 10.
        var icon = IconOf(Hard, 4);
        Assert.Equal(aMode, icon.ModeId);
        Assert.Equal(aMode, HardLevelDataLoader.Load(4).LevelMode);
        // The contents of Lock, Close and Open are filled whichever mode is shown: the reach level
        // 10, the price 50 and the reward 500.
        Assert.Equal("10", icon.GetModeContent(ChallengeLevelIconModeId.Lock)!.ReachLevel!.Value);
        Assert.Equal("50", icon.GetModeContent(ChallengeLevelIconModeId.Close)!.Coins!.Value);
        Assert.Equal("500", icon.GetModeContent(ChallengeLevelIconModeId.Open)!.Coins!.Value);
        Assert.Equal("5", icon.TextNumber!.Value);
        var look = icon.GetModeContent(aMode)!.Icon!;
        Assert.True(look.ActiveInHierarchy && look.Transform.IsChildOf(icon.Transform), "the icon's own look of its mode is not shown");
    }

    [Fact]
    public void AShowNeverLowersARecord()
    {
        var record = HardLevelDataLoader.Load(0);
        record.SetMode(ChallengeLevelIconModeId.Open);
        HardLevelDataLoader.Save(record);
        // Level 1 is below the first level's reach level of 2 and would by itself give Lock, so
        // the Open seen below can come from the record alone.
        PlayerAt(1);

        ShowTab();

        Assert.Equal(ChallengeLevelIconModeId.Open, IconOf(Hard, 0).ModeId);
    }

    /// <summary>
    /// The numbers are mode values, and 4 is Passed. Two of five passed levels give 2 / 5 = 0.4;
    /// the level with mode 1 adds nothing to the bar.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 1, 0, 0 }, "2 / 5", 0.4f, false)]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, "5 / 5", 1f, true)]
    public void TheProgressBarCountsThePassedLevels(int[] aModes, string aText, float aFill, bool aComplete)
    {
        for (var i = 0; i < aModes.Length; i++)
        {
            var record = HardLevelDataLoader.Load(i);
            record.SetMode((ChallengeLevelIconModeId)aModes[i]);
            HardLevelDataLoader.Save(record);
        }

        ShowTab();

        var progress = Hard.MyProgress!;
        Assert.Equal(aText, progress.ProgressText!.Value);
        Assert.Equal(aFill, progress.Bar!.FillAmount, 3);
        Assert.Equal(aComplete, progress.CompleteContent!.ActiveSelf);
        Assert.Equal(!aComplete, progress.ProgressContent!.ActiveSelf);
    }

    [Fact]
    public void TheEpicKindStaysClosedUntilEveryHardLevelIsPassed()
    {
        // Four of five passed is the nearest state that must still keep the epic levels closed.
        for (var i = 0; i < 4; i++)
        {
            var record = HardLevelDataLoader.Load(i);
            record.SetMode(ChallengeLevelIconModeId.Passed);
            HardLevelDataLoader.Save(record);
        }

        BuildTab();
        // The panel is shown directly, without switching the tab to it, and its icons stay hidden
        // while it displays the hard progress.
        Epic.Show();
        Assert.All(Epic.Icons, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal("4 / 5", Epic.HardProgress!.ProgressText!.Value);
        Assert.False(Epic.MyProgress!.GameObject.ActiveSelf);

        var last = HardLevelDataLoader.Load(4);
        last.SetMode(ChallengeLevelIconModeId.Passed);
        HardLevelDataLoader.Save(last);
        // The panel takes up the changed record on its next Show, not at the moment of saving. The
        // epic levels are reached at level 1, so they go straight to Close.
        Epic.Show();
        Assert.All(Epic.Icons, i => Assert.Equal(ChallengeLevelIconModeId.Close, i.ModeId));
        Assert.False(Epic.HardProgress.GameObject.ActiveSelf);
        Assert.Equal("0 / 3", Epic.MyProgress.ProgressText!.Value);
    }

    [Fact]
    public void TheTabOpensOnTheKindShownLast()
    {
        ShowTab();
        Assert.True(Hard.Active);
        Assert.False(Epic.Active);

        // The kind is chosen by its enum name. Hiding and showing the tab then has to bring back
        // this choice from the save, not the hard panel it opened with.
        Tab.SwitchSystem!.ActivateCompositByName(nameof(ChallengeId.EpicLevel));
        Tab.Hide();
        Tab.Show();

        Assert.True(Epic.Active);
        Assert.Equal(ChallengeId.EpicLevel, Saved.challengeTab);
        // Still 1 although the tab has been shown twice.
        Assert.Equal(1, Saved.hasGoChallengeTab);
    }

    [Fact]
    public void TheBadgeOfAKindCountsItsLevelsWaitingToBePlayed()
    {
        // Level 6 reaches the hard levels at 2, 4 and 6. The first has been played and is Failed,
        // which leaves two waiting.
        PlayerAt(6);
        var played = HardLevelDataLoader.Load(0);
        played.SetMode(ChallengeLevelIconModeId.Failed);
        HardLevelDataLoader.Save(played);

        ShowTab();

        var button = (ChallengeButton)Tab.SwitchSystem!.Composits[0].SwitchButton!;
        Assert.Equal("2", button.TextCountAvailableLevels!.Value);
        Assert.True(button.ImageCountLevel!.ActiveSelf);
        var epicButton = (ChallengeButton)Tab.SwitchSystem.Composits[1].SwitchButton!;
        // The epic levels need only level 1 but are closed until the hard ones are passed, so they
        // do not count.
        Assert.False(epicButton.ImageCountLevel!.ActiveSelf);
    }

    [Fact]
    public void ALevelThatIsNotBuiltStaysLockedAndNeverStarts()
    {
        var errors = new List<string>();
        Log.MessageLogged += (level, message, _) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        };
        Config.HardLevels[0].name = "Bug_Missing";
        // Level 20 and 1000 coins rule out the reach level and the price as reasons for the lock.
        PlayerAt(20);
        Save(b => b.coins = 1000);

        ShowTab();
        var icon = IconOf(Hard, 0);
        Assert.Equal(ChallengeLevelIconModeId.Lock, icon.ModeId);
        icon.OnClick();

        Assert.Empty(Started);
        Assert.Equal(1000, Saved.coins);
        // Showing the tab and clicking the icon together report the missing level just once;
        // errors about other things would not fail this check.
        Assert.Single(errors, e => e.Contains("'Bug_Missing'", StringComparison.Ordinal));
    }
}
