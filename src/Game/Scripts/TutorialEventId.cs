namespace Game.Scripts;

/// <summary>Level events a tutorial step is authored to react to.</summary>
public enum TutorialEventId
{
    Empty = 0,
    ObjectDroped = 1,
    ObjectRemoved = 2,
}
