using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Scripts.Utils;

namespace Game.Games.Tavrik;

/// <summary>
/// The ladybug's walk: back and forth along x between where it stands and <see cref="MoveTarget"/>,
/// turning to face the way it goes before each walk and back afterwards, with a rest in between.
/// </summary>
public sealed class MoveSystem : Component
{
    /// <summary>The far end of the walk; without it the ladybug never walks.</summary>
    public Transform? MoveTarget;

    /// <summary>Seconds one walk takes.</summary>
    public float MoveSpeed = 2f;

    /// <summary>Seconds one turn takes.</summary>
    public float RotationSpeed = 0.5f;

    /// <summary>Least and most seconds before the first walk.</summary>
    public Vector2 RestStartRangeDelay;

    /// <summary>Least and most seconds of rest between two walks.</summary>
    public Vector2 RestMoveRangeDelay;

    /// <summary>True while walking (between <see cref="Activate"/> and <see cref="Stop"/>).</summary>
    public bool Active;

    /// <summary>The end of the walk the next <see cref="MoveTo"/> goes to.</summary>
    public int targetInd;

    private readonly List<Vector3> _targetList = new(2);

    /// <summary>The draw of the rest times; tests and the level tools seed it.</summary>
    internal static Random RestRandom { get; set; } = Random.Shared;

    /// <summary>True while the ladybug is on its way from one end of the walk to the other (not while it turns or rests).</summary>
    public bool IsWalking { get; private set; }

    /// <summary>The two ends of the walk: the target's position, then where the ladybug started.</summary>
    public IReadOnlyList<Vector3> TargetList => _targetList;

    public void Activate()
    {
        if (MoveTarget is null)
        {
            return;
        }

        _targetList.Clear();
        _targetList.Add(MoveTarget.Position);
        _targetList.Add(Transform.Position);
        Active = true;
        Delay.Second(this, Draw(RestStartRangeDelay), MoveTo);
    }

    /// <summary>Turns toward the next end of the walk, walks there along x, turns back and rests, then goes again.</summary>
    public void MoveTo()
    {
        if (!Active || _targetList.Count == 0)
        {
            return;
        }

        var t = Transform;
        var end = _targetList[targetInd];
        var angles = t.LocalEulerAngles;
        var facing = new Vector3(angles.X, end.X > t.Position.X ? 90f : -90f, angles.Z);
        Tweens.LocalRotate(t, facing, RotationSpeed).SetEase(Ease.Linear).OnComplete(() =>
        {
            IsWalking = true;
            Tweens.To(() => t.Position.X, x => t.Position = new Vector3(x, t.Position.Y, t.Position.Z), end.X, MoveSpeed, t)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    IsWalking = false;
                    Tweens.LocalRotate(t, angles, RotationSpeed).OnComplete(() =>
                    {
                        targetInd = (targetInd + 1) % _targetList.Count;
                        Delay.Second(this, Draw(RestMoveRangeDelay), MoveTo);
                    });
                });
        });
    }

    /// <summary>Stops the walk where it is.</summary>
    public void Stop()
    {
        Tweens.Kill(Transform);
        Active = false;
        IsWalking = false;
    }

    private static float Draw(Vector2 aRange)
    {
        var low = MathF.Min(aRange.X, aRange.Y);
        var high = MathF.Max(aRange.X, aRange.Y);
        return low + ((float)RestRandom.NextDouble() * (high - low));
    }
}
