using System.Numerics;

namespace Game.Games.Pindle;

/// <summary>
/// The poses of one recorded fall, oldest first, and the cursor that plays them backwards.
/// Sample 0 is the pose at the moment of waking.
/// </summary>
public sealed class MotionTrack
{
    private int _cursor = -1;

    public List<Vector3> Positions { get; } = new(256);

    public List<Quaternion> Rotations { get; } = new(256);

    public int Count => Positions.Count;

    public void Add(Vector3 aPosition, Quaternion aRotation)
    {
        Positions.Add(aPosition);
        Rotations.Add(aRotation);
    }

    public void Clear()
    {
        Positions.Clear();
        Rotations.Clear();
        _cursor = -1;
    }

    /// <summary>Puts the cursor on the newest sample; false when the record is empty.</summary>
    public bool BeginBackwards()
    {
        _cursor = Count - 1;
        return _cursor >= 0;
    }

    /// <summary>The sample the cursor is on.</summary>
    public int Cursor => _cursor;

    /// <summary>
    /// Moves the cursor back by <paramref name="aSpeed"/> samples after its pose was applied; returns
    /// false when the pose just applied was the last one to play (the object then goes back to sleep):
    /// the step would pass sample 0, or it lands on sample 0, which is then never applied.
    /// </summary>
    public bool StepBack(int aSpeed)
    {
        var j = _cursor - aSpeed;
        if (j < 0)
        {
            return false;
        }

        _cursor = Math.Min(_cursor, j);
        return _cursor != 0;
    }
}
