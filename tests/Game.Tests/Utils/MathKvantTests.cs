/*
 * Checks the geometry helpers that place points along a run between two positions: one fills a
 * list with evenly spaced points, the other finds a single point at a given distance. The runs lie
 * along the direction (3, 4), whose length is 5, so expected coordinates come out as simple
 * decimals. A further test listens to the engine log for the error that a zero step produces.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Scripts.Utils;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Utils;

public sealed class MathKvantTests : EngineTest
{
    /// <summary>
    /// Both ends count when the step divides the length: 1.0 by 0.25 gives five points. A length of
    /// 0.9 stops at 0.75 without adding the end, and a zero length or a non-positive step adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.25f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1.0f })]
    [InlineData(0.9f, 0.25f, new[] { 0f, 0.25f, 0.5f, 0.75f })]
    [InlineData(0.2f, 0.25f, new[] { 0f })]
    [InlineData(0f, 0.25f, new float[0])]
    [InlineData(1.0f, 0f, new float[0])]
    [InlineData(1.0f, -0.5f, new float[0])]
    public void PointsOnARunAreOneStepApartFromItsStart(float aLength, float aStep, float[] aDistances)
    {
        var start = new Vector3(1, 2, 0);
        var direction = Vector3.Normalize(new Vector3(3, 4, 0));
        // The list starts with an unrelated point to prove that the helper appends. That is why
        // the count is one higher and the comparison reads from index i + 1.
        var points = new List<Vector3> { new(9, 9, 9) };

        var added = MathKvant.GetArrPointsOnSegment(points, start, start + (direction * aLength), aStep);

        Assert.Equal(aDistances.Length, added);
        Assert.Equal(aDistances.Length + 1, points.Count);
        for (var i = 0; i < aDistances.Length; i++)
        {
            Assert.Equal(aDistances[i], Vector3.Distance(start, points[i + 1]), 4);
        }
    }

    [Fact]
    public void ANonPositiveStepIsReported()
    {
        var logged = new List<string>();
        Log.MessageLogged += (_, message, _) => logged.Add(message);

        MathKvant.GetArrPointsOnSegment(new List<Vector3>(), Vector3.Zero, Vector3.One, 0f);

        Assert.Contains("ERROR: GetArrPointsOnSegment step must be more than 0!", logged);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2.5f, 1.5f, 2f)]
    [InlineData(10f, 6f, 8f)]
    public void APointOnARunIsTheDistanceFromItsStart(float aDistance, float aX, float aY)
    {
        // The distance is not clamped to the run: 10 on a run of length 5 gives (6, 8), twice as
        // far as the end.
        var p = MathKvant.GetPointOnSegment(new Vector3(0, 0, 0), new Vector3(3, 4, 0), aDistance);
        Assert.Equal(new Vector3(aX, aY, 0), p);
        Assert.Equal(new Vector2(aX + 1, aY), MathKvant.GetPointOnSegment(1, 0, 4, 4, aDistance));
        // Coinciding ends have no direction, so the start comes back whatever the distance.
        Assert.Equal(new Vector3(5, 5, 5), MathKvant.GetPointOnSegment(new Vector3(5, 5, 5), new Vector3(5, 5, 5), aDistance));
    }
}
