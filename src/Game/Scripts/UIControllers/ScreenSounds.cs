namespace Game.Scripts.UIControllers;

/// <summary>Sound effects of the screens, by name; silent until a player is set.</summary>
internal static class ScreenSounds
{
    /// <summary>Plays a sound effect by name; tests record with it.</summary>
    public static Action<string>? Player { get; set; }

    public static void Play(string aName) => Player?.Invoke(aName);
}
