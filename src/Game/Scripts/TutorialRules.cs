namespace Game.Scripts;

/// <summary>When a level's tutorial plays by itself, and when a step-mode hint stops after a step.</summary>
public static class TutorialRules
{
    /// <summary>
    /// True when the steps play at activation: the player is still inside the level list (not in its
    /// repeating part) and has lost the level at least <paramref name="aCountFailsToShow"/> times.
    /// An introductory tutorial (count 0) therefore plays at once.
    /// </summary>
    /// <param name="aLevelNumber">The player's 1-based level number (display index + 1).</param>
    /// <param name="aLevelCount">How many names the level list holds.</param>
    /// <param name="aFailCount">Losses of this level so far.</param>
    /// <param name="aCountFailsToShow">Losses after which the level's tutorial plays by itself.</param>
    public static bool PlaysByItself(int aLevelNumber, int aLevelCount, int aFailCount, int aCountFailsToShow) =>
        aLevelNumber <= aLevelCount && aFailCount >= aCountFailsToShow;

    /// <summary>
    /// True when, in step mode, a hint tutorial has shown every step the player has paid for and must
    /// hand control back to the hint button instead of playing the next step.
    /// </summary>
    public static bool StopsAfterStep(bool aStepMode, int aCountFailsToShow, int aReservCount, int aHintCountShowed) =>
        aStepMode && aCountFailsToShow != 0 && (aReservCount <= 0 || aHintCountShowed >= aReservCount);
}
