namespace Game.Games.Pindle;

public sealed partial class Arrow
{
    /// <summary>The screen edge an arrow is put against.</summary>
    public enum AlignmentId
    {
        Left = 0,
        Right = 1,

        /// <summary>The arrow stays where it was placed.</summary>
        Lock = 2,
    }
}
