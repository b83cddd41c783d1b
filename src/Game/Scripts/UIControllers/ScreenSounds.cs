using Engine;
namespace Game.Scripts.UIControllers;

/// <summary>Sound effects of the screens, by name, through the game's sound controller.</summary>
internal static class ScreenSounds
{
    /// <summary>Replaces the sound controller (tests record with it).</summary>
    public static Action<string>? Player { get; set; }

    [StaticReset]
    private static void ResetStatics() => Player = null;

    public static void Play(string aName)
    {
        if (Player is { } player)
        {
            player(aName);
            return;
        }

        GameManager.Get<SoundController>()?.Play(aName);
    }
}
