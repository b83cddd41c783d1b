using Engine;

namespace Game.Scripts.UIControllers;

/// <summary>An invisible button of the settings screen that types <see cref="Key"/> into the developer code.</summary>
public sealed class DebugKeyButton : Component
{
    /// <summary>The character (or characters) this button adds to the code.</summary>
    public string Key = "";
}
