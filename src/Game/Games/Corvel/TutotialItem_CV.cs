using Engine;

namespace Game.Games.Corvel;

/// <summary>One step of the tutorial of this level kind, set in the level file.</summary>
public sealed class TutotialItem_CV
{
    /// <summary>The object that shows the step (its animation restarts when it is shown).</summary>
    public GameObject? tutorial;

    /// <summary>Seconds of game time before the step shows.</summary>
    public float startDelay;

    public TutorialEventId_CV EventToHide;

    public TutorialEventId_CV EventToShow;

    public TutorialEventId_CV EventToOver;
}
