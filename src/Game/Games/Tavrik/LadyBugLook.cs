using System.Numerics;
using Engine;
using Engine.Mathematics;

namespace Game.Games.Tavrik;

/// <summary>
/// The ladybug's moving parts: the legs step (three at a time, the other three in the opposite
/// phase) while it walks, and the wings open and beat while it flies.
/// </summary>
public sealed class LadyBugLook : Component
{
    /// <summary>Steps per second while walking.</summary>
    public float StepRate = 4f;

    /// <summary>How far a leg swings forward and back, in degrees.</summary>
    public float StepSwing = 28f;

    /// <summary>Wing beats per second while flying.</summary>
    public float BeatRate = 9f;

    /// <summary>The leg pivots, left front to right back; even and odd ones step in turn.</summary>
    public Transform[] Legs = [];

    /// <summary>The wings, shown only in flight.</summary>
    public Transform[] Wings = [];

    private MoveSystem? _move;
    private FlySystem? _fly;
    private Quaternion[] _legRest = [];
    private Vector3[] _wingScale = [];
    private float _phase;

    protected override void Start()
    {
        _move = GetComponentInParent<MoveSystem>();
        _fly = GetComponentInParent<FlySystem>();
        _legRest = new Quaternion[Legs.Length];
        for (var i = 0; i < Legs.Length; i++)
        {
            _legRest[i] = Legs[i].LocalRotation;
        }

        _wingScale = new Vector3[Wings.Length];
        for (var i = 0; i < Wings.Length; i++)
        {
            _wingScale[i] = Wings[i].LocalScale;
            Wings[i].GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        var walking = _move is { IsWalking: true };
        var flying = _fly is { isFlying: true };
        if (walking || flying)
        {
            _phase += Time.DeltaTime * MathF.Tau * (flying ? BeatRate : StepRate);
        }

        var swing = walking ? MathF.Sin(_phase) * StepSwing : flying ? -20f : 0f;
        for (var i = 0; i < Legs.Length; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            Legs[i].LocalRotation = _legRest[i] * Rotation.Euler(new Vector3(0f, swing * side, 0f));
        }

        for (var i = 0; i < Wings.Length; i++)
        {
            var wing = Wings[i];
            if (wing.GameObject.ActiveSelf != flying)
            {
                wing.GameObject.SetActive(flying);
            }

            if (flying)
            {
                var beat = 0.75f + (0.25f * MathF.Sin(_phase));
                wing.LocalScale = new Vector3(_wingScale[i].X * beat, _wingScale[i].Y, _wingScale[i].Z);
            }
        }
    }
}
