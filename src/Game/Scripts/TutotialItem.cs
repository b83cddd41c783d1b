using Engine;
using Game.Games.Pindle;

namespace Game.Scripts;

/// <summary>One step of a level's tutorial: a hand that taps one object.</summary>
public sealed class TutotialItem
{
    /// <summary>The step's hand (carries a <see cref="TutorialClick"/>): the step's child object.</summary>
    public GameObject? tutorial;

    /// <summary>The object the hand taps; found through the hand's "Trigger" marker at activation.</summary>
    public SleepWakeupEntity? HintObject;

    /// <summary>Seconds of game time before the step's hand is shown.</summary>
    public float startDelay = 0.5f;

    public TutorialEventId EventToHide;

    public TutorialEventId EventToShow;

    public TutorialEventId EventToOver = TutorialEventId.ObjectDroped;
}
