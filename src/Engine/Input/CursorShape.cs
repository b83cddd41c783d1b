namespace Engine.Input;

/// <summary>Shapes of the system's mouse cursor.</summary>
public enum CursorShape
{
    /// <summary>The system's arrow.</summary>
    Default,

    /// <summary>A pointing hand: what is under the pointer can be pressed or tapped.</summary>
    PointingHand,
}
