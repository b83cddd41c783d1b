using Game.Scripts;
using Xunit;

namespace Game.Tests.Hints;

public sealed class TutorialRulesTests
{
    [Theory]
    [InlineData(2, 130, 0, 0, true)] // an introductory tutorial plays at once
    [InlineData(5, 130, 0, 2, false)] // first attempt of a hint tutorial
    [InlineData(5, 130, 1, 2, false)] // second attempt
    [InlineData(5, 130, 2, 2, true)] // third attempt, after two losses
    [InlineData(130, 130, 0, 0, true)] // the last level of the list
    [InlineData(131, 130, 0, 0, false)] // the repeating part never plays by itself
    [InlineData(131, 130, 9, 2, false)]
    public void PlaysByItself(int levelNumber, int levelCount, int fails, int countFailsToShow, bool expected) =>
        Assert.Equal(expected, TutorialRules.PlaysByItself(levelNumber, levelCount, fails, countFailsToShow));

    [Theory]
    [InlineData(false, 2, 0, 1, false)] // no step mode: every step plays
    [InlineData(true, 0, 0, 1, false)] // an introductory tutorial plays through in step mode too
    [InlineData(true, 2, 0, 1, true)] // nothing reserved: stop after the step that played
    [InlineData(true, 2, 1, 1, true)] // the one reserved step has been shown
    [InlineData(true, 2, 2, 1, false)] // a second reserved step still to show
    [InlineData(true, 2, 2, 2, true)]
    public void StopsAfterStep(bool stepMode, int countFailsToShow, int reserv, int shown, bool expected) =>
        Assert.Equal(expected, TutorialRules.StopsAfterStep(stepMode, countFailsToShow, reserv, shown));
}
