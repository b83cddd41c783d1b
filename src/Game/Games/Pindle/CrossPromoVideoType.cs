namespace Game.Games.Pindle;

/// <summary>The two promotional videos of the cross-promotion panel.</summary>
public enum VideoType
{
    FirstPromo = 0,
    SecondPromo = 1,
}
