using Engine;
using Kelvane.Integrations.Config;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The configuration record as the screens read it: at the moment of use, from the SDK's data
/// service once it is up, else the built-in defaults.
/// </summary>
internal static class ScreenConfig
{
    private static readonly KelvaneConfig _defaults = new();

    /// <summary>A record that replaces the SDK's (tests).</summary>
    public static KelvaneConfig? Override { get; set; }

    [StaticReset]
    private static void ResetStatics() => Override = null;

    public static KelvaneConfig Current => Override ?? (global::Kelvane.Kelvane.Initialized ? global::Kelvane.Kelvane.Data.GameConfig : _defaults);
}
