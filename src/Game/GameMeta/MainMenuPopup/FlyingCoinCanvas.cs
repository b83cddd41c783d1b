using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// One pooled coin of a coin shower. Its points are canvas points (reference units, y down) when the
/// coin is a widget placed from its parent's top-left corner, else world points. <see cref="Spawn"/> bursts it out of a point, gathers, dives
/// into the target and frees it again; everything runs on real time, so it flies while the game is paused.
/// </summary>
public sealed class FlyingCoinCanvas : Component
{
    /// <summary>Flight states, in the order a coin goes through them.</summary>
    public enum State
    {
        Delay = 0,
        Spawn = 1,
        Wait = 2,
        Fly = 3,
        Finish = 4,
    }

    /// <summary>Range (min, max) of the coin's uniform scale.</summary>
    public Vector2 randomScale = new(0.5f, 1f);

    /// <summary>The burst direction is drawn from 0..this, in degrees.</summary>
    public float spawnAngle = 360f;

    /// <summary>Burst distance range (min, max) in tenths of the screen height.</summary>
    public Vector2 spawnDistance = new(5f, 20f);

    private Vector3 _initialPos;
    private Vector3 _waitPlace;
    private Vector3 _targetPlace;
    private RectTransform? _rect;
    private bool _looked;

    /// <summary>Raised by every coin at the end of its flight, just before it frees itself.</summary>
    public static event Action? STATIC_EVENT_FINISH;

    /// <summary>Draws of every coin's flight; tests swap in a seeded one.</summary>
    internal static Random FlightRandom { get; set; } = new();

    /// <summary>The height the burst distances are measured against, in the coins' own units.</summary>
    internal static Func<float> ScreenHeight { get; set; } = static () => Canvas.Size.Y;

    [StaticReset]
    private static void ResetStatics()
    {
        STATIC_EVENT_FINISH = null;
        FlightRandom = new Random();
        ScreenHeight = static () => Canvas.Size.Y;
    }

    /// <summary>True while the coin rests in its pool, ready for a flight.</summary>
    public bool IsFree { get; private set; } = true;

    public State CurrentState { get; private set; } = State.Finish;

    public State PrevState { get; private set; } = State.Finish;

    /// <summary>Flies from <paramref name="aPosition"/> to <paramref name="aTarget"/> (world points).</summary>
    public void Spawn(Vector3 aPosition, Vector3 aTarget)
    {
        StopAllRoutines();
        Tweens.Kill(Transform);
        GameObject.SetActive(true);
        if (!_looked)
        {
            _rect = GetComponent<RectTransform>();
            _looked = true;
        }

        _initialPos = aPosition;
        _targetPlace = aTarget;
        Place = aPosition;
        var flight = FlyingCoinFlight.Draw(FlightRandom, aPosition, randomScale, spawnAngle, spawnDistance, ScreenHeight());
        Transform.LocalScale = new Vector3(flight.Scale);
        _waitPlace = flight.BurstPoint;
        IsFree = false;
        StartRoutine(Fly(flight));
    }

    /// <summary>Hides the coin and puts it back into its pool.</summary>
    public void Free()
    {
        StopAllRoutines();
        Tweens.Kill(Transform);
        IsFree = true;
        GameObject.SetActive(false);
    }

    /// <summary>Where the coin is now, in its points.</summary>
    public Vector3 Place
    {
        get => _rect is null ? Transform.Position : new Vector3(_rect.AnchoredPosition, Transform.LocalPosition.Z);
        private set
        {
            if (_rect is null)
            {
                Transform.Position = value;
            }
            else
            {
                _rect.AnchoredPosition = new Vector2(value.X, value.Y);
            }
        }
    }

    private IEnumerator Fly(FlyingCoinFlight aFlight)
    {
        PrevState = State.Delay;
        CurrentState = State.Spawn;
        var moving = true;
        Tweens.To(() => Place, v => Place = v, _waitPlace, aFlight.SpawnSeconds, Transform).SetEase(Ease.OutFlash).SetUnscaled().OnComplete(() => moving = false);
        while (moving)
        {
            yield return null;
        }

        Advance(State.Wait);
        yield return Wait.RealSeconds(aFlight.WaitSeconds);

        Advance(State.Fly);
        moving = true;
        Tweens.To(() => Place, v => Place = v, _targetPlace, aFlight.FlySeconds, Transform).SetEase(Ease.InFlash).SetUnscaled().OnComplete(() => moving = false);
        while (moving)
        {
            yield return null;
        }

        Transform.LocalScale = Vector3.Zero;
        yield return aFlight.FinishWaitSeconds > 0 ? Wait.RealSeconds(aFlight.FinishWaitSeconds) : null;

        Advance(State.Finish);
        STATIC_EVENT_FINISH?.Invoke();
        Free();
    }

    private void Advance(State aNext)
    {
        PrevState = CurrentState;
        CurrentState = aNext;
    }

    /// <summary>Where the last flight started, burst and aimed.</summary>
    internal (Vector3 Start, Vector3 Burst, Vector3 Target) Places => (_initialPos, _waitPlace, _targetPlace);
}
