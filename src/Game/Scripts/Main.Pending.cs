namespace Game.Scripts;

/// <summary>
/// The start-up steps that hand over to parts of the game this build does not hold yet. Each is one
/// call from the start-up sequence; it does nothing until its part joins, and then is filled in here.
/// </summary>
public sealed partial class Main
{
    /// <summary>Preloads the hard and epic challenge level records (no challenge records in this build).</summary>
    private static void PrepareChallengeRecords()
    {
    }
}
