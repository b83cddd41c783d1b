namespace Game.Scripts;

public sealed partial class HintSystem
{
    /// <summary>The face the hint button shows and what a press costs.</summary>
    public enum ButtonMode
    {
        Free = 0,
        Ad = 1,
        Reserv = 2,
    }
}
