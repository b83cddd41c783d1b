using Engine;
using Engine.Routines;

namespace Game.Scripts.Components;

/// <summary>
/// While testing, looks every half second of real time whether a rewarded advertisement is ready and
/// shows <see cref="Objects"/> exactly then; <see cref="NotReadyObjects"/> (a "not ready yet" notice)
/// show exactly otherwise, so a button that needs an advertisement never just vanishes.
/// </summary>
public sealed class RewardReadyTester : Component
{
    /// <summary>Seconds of real time between two looks.</summary>
    public const float Interval = 0.5f;

    public GameObject[] Objects = [];

    public GameObject[] NotReadyObjects = [];

    private Routine? _routine;

    /// <summary>True between <see cref="StartTest"/> and <see cref="StopTest"/>.</summary>
    public bool Testing => _routine is not null;

    /// <summary>Applies the readiness at once, then again every <see cref="Interval"/>.</summary>
    public void StartTest()
    {
        StopTest();
        Apply();
        _routine = StartRoutine(Loop());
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

    private System.Collections.IEnumerator Loop()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Interval);
            Apply();
        }
    }

    private void Apply()
    {
        var ready = RewardedAds.IsReady();
        foreach (var o in Objects)
        {
            o.SetActive(ready);
        }

        foreach (var o in NotReadyObjects)
        {
            o.SetActive(!ready);
        }
    }
}
