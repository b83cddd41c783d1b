using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Routines;
using Game.Scripts.Components;
using Quennet.Utils;

namespace Game.Games.Pindle;

/// <summary>
/// Records an awakened object's pose once per physics step while it moves, and plays the record
/// backwards for the undo, putting the object back to sleep where it hung.
/// </summary>
public sealed class MotionRecording : Component
{
    /// <summary>Speed above which the object counts as moving, in units per second.</summary>
    public const float MoveSpeed = 0.1f;

    /// <summary>Consecutive still steps that end a recording.</summary>
    public const int StillStepsToStop = 5;

    /// <summary>Samples stepped back per physics step during playback; at least 1.</summary>
    public int BackwardsPlaySpeed = 2;

    private readonly MotionTrack _track = new();
    private ISleepWakeupable? _tapWakeUpObj;
    private int _checkSlippingCount;
    private Routine? _recording;
    private Routine? _playback;
    private Rigidbody? _rigidbody;

    public bool IsRecording { get; private set; }

    public List<Vector3> Positions => _track.Positions;

    public List<Quaternion> Rotations => _track.Rotations;

    /// <summary>True while the record is being played backwards.</summary>
    public bool IsPlayingBack => _playback is { IsDone: false };

    public void Initialize()
    {
        _tapWakeUpObj = GetComponent<ISleepWakeupable>();
        _rigidbody = GetComponent<Rigidbody>();
    }

    public void StartRecording()
    {
        StopRecording();
        ClearData();
        IsRecording = true;
        SaveData();
        _recording = StartRoutine(Record());
    }

    public void StopRecording()
    {
        StopRoutine(_recording);
        _recording = null;
        IsRecording = false;
        _checkSlippingCount = 0;
    }

    public void PlayBackwards()
    {
        StopRecording();
        GameObject.SetActive(true);
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = true;
        }

        _tapWakeUpObj?.SetCollidersToTriggers(false);
        StopRoutine(_playback);
        _playback = StartRoutine(Playback());
    }

    public void SaveData() => _track.Add(Transform.Position, Transform.Rotation);

    public void ClearData() => _track.Clear();

    public bool GetIsMoving()
    {
        if (_rigidbody is not null && _rigidbody.Velocity.Length() > MoveSpeed && GameObject.ActiveInHierarchy)
        {
            _checkSlippingCount = 0;
            return true;
        }

        _checkSlippingCount++;
        return false;
    }

    private IEnumerator Record()
    {
        while (GetIsMoving() || _checkSlippingCount < StillStepsToStop)
        {
            SaveData();
            yield return Wait.FixedStep;
        }

        _recording = null;
        IsRecording = false;
        _checkSlippingCount = 0;
    }

    private IEnumerator Playback()
    {
        if (!_track.BeginBackwards())
        {
            A.Log($"{Name}: motion playback over (nothing recorded)");
            yield break;
        }

        var speed = Math.Max(1, BackwardsPlaySpeed);
        while (true)
        {
            var i = _track.Cursor;
            Transform.SetPositionAndRotation(_track.Positions[i], _track.Rotations[i]);
            if (!_track.StepBack(speed))
            {
                _tapWakeUpObj?.Sleep();
                ClearData();
                yield return Wait.FixedStep;
                break;
            }

            yield return Wait.FixedStep;
        }

        A.Log($"{Name}: motion playback over");
    }
}
