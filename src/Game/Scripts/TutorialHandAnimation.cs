using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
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
    /// <summary>The moving part; its local position at creation is where it rests while pressing.</summary>
    public GameObject? Hand;

    /// <summary>
    /// The point the fingertip presses (the step's "Trigger" marker). When set, the hand is drawn
    /// <see cref="DepthInFront"/> units nearer the viewer on the main camera's line of sight to it,
    /// so that it stays in front of the scene and still points exactly at the marker.
    /// </summary>
    public Transform? Marker;

    /// <summary>How much nearer the viewer than <see cref="Marker"/> the hand is drawn, in world units along z.</summary>
    public float DepthInFront = 2.5f;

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
    private Vector3 _tipToCentre;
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
            _tipToCentre = Marker is null ? Vector3.Zero : _restPosition - Marker.LocalPosition;
            _captured = true;
        }

        if (Marker is not null && Camera.Main is { } camera && Hand?.Transform.Parent is { } parent)
        {
            _restPosition = parent.InverseTransformPoint(InFrontOf(camera.Transform.Position, Marker.Position) + (_tipToCentre with { Z = 0 }));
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

    /// <summary>The point on the line from <paramref name="aEye"/> to <paramref name="aTarget"/> that lies <see cref="DepthInFront"/> nearer in z.</summary>
    private Vector3 InFrontOf(Vector3 aEye, Vector3 aTarget)
    {
        var depth = aTarget.Z - aEye.Z;
        if (MathF.Abs(depth) < 1e-3f)
        {
            return aTarget;
        }

        var t = (depth - DepthInFront) / depth;
        return aEye + ((aTarget - aEye) * t);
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
