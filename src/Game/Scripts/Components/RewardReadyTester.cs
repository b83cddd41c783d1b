using System.Collections;
using Engine;
using Engine.Routines;
using Game.Scripts.Ad;

namespace Game.Scripts.Components;

/// <summary>
/// While started, looks every <see cref="DelaySecond"/> of real time (also while the game is paused)
/// whether a rewarded advertisement is ready, and shows <see cref="ObjectsShowHide"/> exactly then;
/// <see cref="NotReadyObjects"/> (a "not ready yet" notice) show exactly otherwise, so a button that
/// needs an advertisement never just vanishes. Before the SDK is up the objects are left as they are.
/// </summary>
public sealed class RewardReadyTester : Component
{
    /// <summary>Seconds of real time between two looks; default 1.</summary>
    public float DelaySecond = 1f;

    public GameObject[] ObjectsShowHide = [];

    public GameObject[] NotReadyObjects = [];

    /// <summary>Development switch: use <see cref="DebugRewardIsReady"/> instead of asking the ads service.</summary>
    public bool UseDebugCheck;

    public bool DebugRewardIsReady;

    private Routine? _routine;

    /// <summary>Set by <see cref="StartTest"/>.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True between <see cref="StartTest"/> and <see cref="StopTest"/>.</summary>
    public bool Testing => _routine is not null;

    /// <summary>Tests at once, then again every <see cref="DelaySecond"/>.</summary>
    public void StartTest()
    {
        IsActive = true;
        TestRewardReady();
    }

    /// <summary>One test now, and the next one <see cref="DelaySecond"/> later.</summary>
    public void TestRewardReady()
    {
        StopRoutine(_routine);
        if (UseDebugCheck)
        {
            ShowElements(DebugRewardIsReady);
        }
        else if (AdWrapper.Service is not null)
        {
            ShowElements(AdWrapper.IsRewardedReady());
        }

        _routine = GameObject.ActiveInHierarchy && Enabled ? StartRoutine(Again()) : null;
    }

    /// <summary>Stops looking and hides the not-ready notice; the listed objects keep their state.</summary>
    public void StopTest()
    {
        StopRoutine(_routine);
        _routine = null;
        foreach (var o in NotReadyObjects)
        {
            o.SetActive(false);
        }
    }

    /// <summary>Shows the listed objects and hides the not-ready ones, or the other way round.</summary>
    public void ShowElements(bool aIsShow)
    {
        foreach (var o in ObjectsShowHide)
        {
            o?.SetActive(aIsShow);
        }

        foreach (var o in NotReadyObjects)
        {
            o?.SetActive(!aIsShow);
        }
    }

    private IEnumerator Again()
    {
        yield return Wait.RealSeconds(DelaySecond);
        _routine = null;
        TestRewardReady();
    }
}
