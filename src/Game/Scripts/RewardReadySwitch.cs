using System.Collections;
using Engine.Routines;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Ad;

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
            if (AdWrapper.Service is null || !aCostsAd())
            {
                continue;
            }

            if (AdWrapper.IsRewardedReady())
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
