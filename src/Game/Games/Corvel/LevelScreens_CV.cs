namespace Game.Games.Corvel;

/// <summary>
/// What this level kind asks of the level screens (the HUD and the fail screen). Those screens are not
/// part of this build yet: hiding the HUD and opening the fail screen do nothing, and no failure has
/// been counted. This is the one place where the level kind reaches them.
/// </summary>
internal static class LevelScreens_CV
{
    /// <summary>Failures of the current level counted by the fail screen.</summary>
    public static int FailCount => 0;

    public static void HideHud()
    {
    }

    public static void ShowFailScreen()
    {
    }
}
