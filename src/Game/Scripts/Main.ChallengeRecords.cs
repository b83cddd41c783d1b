using Game.GameMeta.MainMenuPopup;

namespace Game.Scripts;

public sealed partial class Main
{
    /// <summary>
    /// The start-up's preload of the challenge records: none of either kind (the panels load them in
    /// list order when they are first shown, which keeps each record at the place of its index).
    /// </summary>
    private static void PrepareChallengeRecords()
    {
        HardLevelDataLoader.PreloadData(0);
        EpicLevelDataLoader.PreloadData(0);
    }
}
