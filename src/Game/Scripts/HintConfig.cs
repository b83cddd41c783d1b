using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;

namespace Game.Scripts;

/// <summary>The configuration record as the hint, skip and tutorial code reads it: the screens' view, at the moment of use.</summary>
public static class HintConfig
{
    /// <summary>The SDK's record once it is up (or a test's replacement), the built-in defaults before.</summary>
    public static KelvaneConfig Current => ScreenConfig.Current;
}
