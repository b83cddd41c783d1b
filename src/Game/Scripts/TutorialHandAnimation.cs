using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;

namespace Game.Scripts;

/// <summary>
/// The press-and-lift loop of a tutorial hand, played from the start each time its object is
/// activated. <see cref="Hand"/> (the drawn hand) comes down from <see cref="LiftOffset"/> onto its
/// rest place, presses (shrinks a little), holds, lifts and waits; the press and the lift are
/// reported to the <see cref="TutorialClick"/> on the same object.
/// </summary>
public sealed class TutorialHandAnimation : Component
{
    /// <summary>The moving part; its local position at creation is where the fingertip presses.</summary>
    public GameObject? Hand;

    /// <summary>Local offset of the lifted hand from its pressing place, in world units.</summary>
    public Vector3 LiftOffset = new(0.35f, -0.6f, 0f);

    /// <summary>Seconds of game time the hand takes to come down.</summary>
    public float ApproachTime = 0.35f;

    /// <summary>Seconds the finger stays down between the press and the lift.</summary>
    public float HoldTime = 0.3f;

    /// <summary>Seconds of game time the hand takes to lift away.</summary>
    public float LiftTime = 0.3f;

    /// <summary>Seconds between the end of a lift and the next approach.</summary>
    public float PauseTime = 0.45f;

    /// <summary>Scale of the hand while pressed, relative to its resting scale.</summary>
    public float PressScale = 0.85f;

    private TutorialClick? _click;
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;
    private bool _captured;

    /// <summary>Presses completed since the hand was last activated.</summary>
    public int PressCount { get; private set; }

    protected override void OnEnable()
    {
        _click ??= GetComponent<TutorialClick>();
        if (Hand is not null && !_captured)
        {
            _restPosition = Hand.Transform.LocalPosition;
            _restScale = Hand.Transform.LocalScale;
            _captured = true;
        }

        PressCount = 0;
        StartRoutine(Loop());
    }

    protected override void OnDisable() => Place(1f, 1f);

    private IEnumerator Loop()
    {
        while (true)
        {
            for (var t = 0f; t < ApproachTime; t += Time.DeltaTime)
            {
                Place(1f - Ease(t / ApproachTime), 1f);
                yield return null;
            }

            Place(0f, PressScale);
            PressCount++;
            _click?.OnAnimationMouseDown();
            yield return Wait.Seconds(HoldTime);

            _click?.OnAnimationMouseUp();
            for (var t = 0f; t < LiftTime; t += Time.DeltaTime)
            {
                Place(Ease(t / LiftTime), 1f);
                yield return null;
            }

            Place(1f, 1f);
            yield return Wait.Seconds(PauseTime);
        }
    }

    private static float Ease(float k) => k <= 0 ? 0 : k >= 1 ? 1 : k * k * (3 - (2 * k));

    private void Place(float lift, float scale)
    {
        if (Hand is null || !_captured)
        {
            return;
        }

        Hand.Transform.LocalPosition = _restPosition + (LiftOffset * lift);
        Hand.Transform.LocalScale = _restScale * scale;
    }
}
