using Engine;
using Game.Scripts.Components;

namespace Game.GameMeta.HatChest;

/// <summary>
/// The button that gives three more keys: for free, or in advertisement mode for a rewarded
/// advertisement, when its readiness tester shows it (and a "not ready yet" notice otherwise).
/// </summary>
public sealed class Get3KeysSystem : Component
{
    public RewardReadyTester? RewardReadyTester;

    public GameObject? ButtonGet3Keys;

    /// <summary>The advertisement badge on the button.</summary>
    public GameObject? AdImage;

    /// <summary>True when the keys cost an advertisement.</summary>
    public bool IsAdMode { get; private set; }

    public void Show(bool isShow, bool AdMode)
    {
        IsAdMode = AdMode;
        AdImage?.SetActive(AdMode);
        if (isShow)
        {
            if (AdMode)
            {
                RewardReadyTester?.StartTest();
            }
            else
            {
                RewardReadyTester?.StopTest();
                ButtonGet3Keys?.SetActive(true);
            }
        }
        else
        {
            RewardReadyTester?.StopTest();
            ButtonGet3Keys?.SetActive(false);
        }
    }
}
