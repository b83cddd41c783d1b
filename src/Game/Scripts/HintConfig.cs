using Kelvane.Integrations.Config;

namespace Game.Scripts;

/// <summary>The configuration record as the hint, skip and tutorial code reads it: at the moment of use.</summary>
public static class HintConfig
{
    private static readonly KelvaneConfig _defaults = new();

    /// <summary>The SDK's record once it is up, the built-in defaults before.</summary>
    public static KelvaneConfig Current => global::Kelvane.Kelvane.Initialized ? global::Kelvane.Kelvane.Data.GameConfig : _defaults;
}
