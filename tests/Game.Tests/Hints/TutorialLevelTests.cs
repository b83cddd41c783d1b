/*
 * Plays the tutorial fixture levels and checks that the hand leads through the four objects in
 * order. FollowStep is the shared path: it waits for a step's hand to press, checks the highlight
 * and the locks, then taps the object and lets the tutorial advance. HintsIntro starts its steps
 * by itself, while HintsTutorial waits for Show. Both must be loaded before Tutorial, Hand or
 * Entity is used, because these look into the running scene.
 */
using Engine;
using Engine.Input;
using Game.Games.Pindle;
using Game.Scripts;
using Xunit;

namespace Game.Tests.Hints;

public sealed class TutorialLevelTests : HintsLevelTest
{
    /// <summary>
    /// The order matters: an index here is also the step number and the index of that step's hand
    /// under the Tutorial object.
    /// </summary>
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];

    private static TutorialController Tutorial => Find<TutorialController>("Tutorial");

    private static GameObject Hand(int aStep) => Tutorial.Transform.GetChild(aStep).GameObject;

    /// <summary>Waits for the step's hand to press, then taps the object the hand shows.</summary>
    private static void FollowStep(int aStep)
    {
        var hand = Hand(aStep).GetComponent<TutorialHandAnimation>()!;
        // Tapping before the press could hit an object that is still locked, and such a tap is
        // ignored.
        RunUntil(() => hand.GameObject.ActiveSelf && hand.PressCount > 0, 2, $"the hand of step {aStep + 1}");
        var target = Entity(_solution[aStep]);
        Assert.True(target.Selected, $"step {aStep + 1} highlights {target.Name}");
        foreach (var other in _solution.Where(n => n != _solution[aStep]).Select(Entity))
        {
            // Objects woken by earlier steps need no lock; those still asleep must have one, or
            // the player could tap out of order.
            Assert.True(!other.IsSleep || other.IsLock, $"{other.Name} is locked during step {aStep + 1}");
        }

        Wake(_solution[aStep]);
        // Gives the tutorial time to move on, so callers can check the next hand straight away.
        Step(0.6);
    }

    [Fact]
    public void Each_step_finds_its_object_through_its_trigger_marker()
    {
        Load("HintsTutorial");
        Assert.Equal(_solution, Tutorial.TutotialItem.Select(i => i.HintObject!.Name));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Hand(i).ActiveSelf));
    }

    [Fact]
    public void An_introductory_tutorial_plays_at_once_and_its_hand_leads_through_the_solution_in_order()
    {
        Load("HintsIntro");
        var over = 0;
        Tutorial.EventOver += () => over++;
        Assert.True(Tutorial.Showing);

        for (var step = 0; step < _solution.Length; step++)
        {
            FollowStep(step);
            Assert.False(Hand(step).ActiveSelf);
        }

        // EventOver fires once for the whole tutorial, not once per step.
        Assert.Equal((1, false, 4), (over, Tutorial.Showing, Tutorial.HintCountShowed));
        RunUntil(() => WinShownAt.Count > 0, 20, "the win");
    }

    [Fact]
    public void An_undone_step_is_shown_again_and_the_tutorial_still_leads_to_the_win()
    {
        Load("HintsIntro");
        FollowStep(0);
        FollowStep(1);
        Assert.True(Hand(2).ActiveSelf);

        PressKey(Key.Z);
        RunUntil(() => Entity("CrateLeft").IsSleep, 3, "the undone crate's sleep");
        // Two steps were done, and the undo takes the count back from 2 to 1. Without that, the
        // replay below would end at 5 instead of 4.
        Assert.Equal(1, Tutorial.HintCountShowed);
        Assert.False(Hand(2).ActiveSelf);

        // The crate's step again, then the rest of the tutorial in its order.
        for (var step = 1; step < _solution.Length; step++)
        {
            FollowStep(step);
        }

        Assert.Equal(4, Tutorial.HintCountShowed);
        RunUntil(() => WinShownAt.Count > 0, 20, "the win");
    }

    [Fact]
    public void The_hand_is_put_away_when_the_end_screens_stop_the_play()
    {
        Load("HintsIntro");
        RunUntil(() => Hand(0).ActiveSelf, 1, "the first hand");

        Game.Scripts.UIControllers.LevelFlow.Current.DeactivatePlay();
        Step(1);

        Assert.False(Tutorial.Showing);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Hand(i).ActiveSelf));
    }

    [Fact]
    public void A_locked_object_ignores_taps_while_a_step_is_shown()
    {
        Load("HintsIntro");
        RunUntil(() => Hand(0).ActiveSelf, 1, "the first hand");
        Wake("Roof");
        Assert.True(Entity("Roof").IsSleep);
        Assert.Equal(0, Tutorial.HintCountShowed);
    }

    /// <summary>
    /// The display index counts from zero: 129 is level 130, the last one that may play its steps
    /// by itself, and 130 is level 131, in the repeating part. HintsTutorial stays quiet even at
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData("HintsTutorial", 0, false)]
    [InlineData("HintsIntro", 129, true)]
    [InlineData("HintsIntro", 130, false)]
    public void Whether_the_steps_play_by_themselves(string aLevel, int aDisplayIndex, bool aPlays)
    {
        Save(s => s.displayLevelIndex = aDisplayIndex);
        Load(aLevel);
        Step(1);
        Assert.Equal(aPlays, Tutorial.Showing);
        Assert.Equal(aPlays, Hand(0).ActiveSelf);
    }

    [Fact]
    public void A_hint_plays_every_step_when_asked()
    {
        Load("HintsTutorial");
        Step(1);
        Assert.False(Tutorial.Showing);

        Tutorial.Show();
        for (var step = 0; step < _solution.Length; step++)
        {
            FollowStep(step);
        }

        Assert.Equal(4, Tutorial.HintCountShowed);
    }

    [Fact]
    public void In_step_mode_a_hint_plays_the_reserved_steps_only()
    {
        Config.HintStepMode = 1;
        // The reserve is saved before loading, since the tutorial's ReservCount is checked right
        // after the load.
        Save(s => s.reservHintCount = 1);
        Load("HintsTutorial");
        Assert.Equal(1, Tutorial.ReservCount);

        Tutorial.Show();
        FollowStep(0);

        Assert.False(Tutorial.Showing);
        Assert.Equal(1, Tutorial.HintCountShowed);
        Step(1);
        Assert.False(Hand(1).ActiveSelf);
        // Stopping early must also release the locks, or the remaining objects could not be tapped
        // without another hint.
        Assert.False(Entity("CrateLeft").IsLock);
    }
}
