using System.Collections;
using Engine.Routines;
using Game.GameMeta.MainMenuPopup;

namespace Game.Scripts;

/// <summary>
/// The switch of a button whose press costs a rewarded advertisement: run as a routine of the button's
/// owner, it turns the button on or off every <see cref="Interval"/> seconds of real time by whether an
/// advertisement is ready, while the SDK layer is up and the press does cost one.
/// </summary>
public static class RewardReadySwitch
{
    /// <summary>Seconds of real time between two looks at the rewarded advertisement.</summary>
    public const float Interval = 0.5f;

    public static IEnumerator Loop(SwitchButton? aButton, Func<bool> aCostsAd)
    {
        while (true)
        {
            yield return Wait.RealSeconds(Interval);
            if (!RewardedAds.SdkUp || !aCostsAd())
            {
                continue;
            }

            if (RewardedAds.IsReady())
            {
                aButton?.TurnOn();
            }
            else
            {
                aButton?.TurnOff();
            }
        }
    }
}
