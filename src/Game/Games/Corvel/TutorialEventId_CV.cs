namespace Game.Games.Corvel;

/// <summary>Events of this level kind that may hide, show or end a tutorial item.</summary>
public enum TutorialEventId_CV
{
    Empty = 0,
    ObjectDroped = 1,
}
