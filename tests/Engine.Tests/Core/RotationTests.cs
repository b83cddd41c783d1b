/*
 * Checks the conversion between Euler angles in degrees and quaternions, in both directions.
 * Different angle triples can stand for the same turn, so the round trip compares turns, while the
 * readback test compares numbers for chosen inputs. The order of the axes and the sign of a turn
 * are checked against plain vector rotations from System.Numerics.
 */
using System.Numerics;
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RotationTests
{
    /// <summary>
    /// With x at 90 or 270 the y and z turns share one axis, so the input cannot be recovered: (90,
    /// 30, 20) is the same turn as (90, 10, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(300, 270, 359)]
    [InlineData(89, 180, 90)]
    [InlineData(271, 1, 359.5f)]
    [InlineData(0, 359.999f, 0)]
    [InlineData(90, 30, 20)]
    [InlineData(270, 10, 40)]
    [InlineData(-90, 200, -70)]
    public void Euler_angles_read_back_in_range_and_the_same_turn(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);

        var back = Rotation.ToEuler(q);

        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 359.99999f));
        Assert.True(Rotation.Angle(q, Rotation.Euler(back)) < 0.05f, $"{back} turns differently from ({x}, {y}, {z})");
    }

    [Theory]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    [InlineData(0, -30, 0, 0, 330, 0)]
    [InlineData(0, 0, 720.5f, 0, 0, 0.5f)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    public void Readback_gives_the_angles_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));

        Assert.Equal(new Vector3(ex, ey, ez), Round(back));
    }

    [Theory]
    [InlineData(90, 90, 0)]
    [InlineData(30, 60, 45)]
    [InlineData(0, 90, 90)]
    public void The_angles_apply_about_z_then_x_then_y(float x, float y, float z)
    {
        // Three different non-zero parts, so a turn about a wrong axis cannot go unnoticed.
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        var stepwise = Vector3.Transform(
            Vector3.Transform(Vector3.Transform(v, Axis(Vector3.UnitZ, z)), Axis(Vector3.UnitX, x)),
            Axis(Vector3.UnitY, y));

        Assert.True(Vector3.Distance(stepwise, Vector3.Transform(v, Rotation.Euler(x, y, z))) < 1e-5f);
    }

    [Fact]
    public void A_positive_turn_about_y_takes_forward_to_the_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0));

        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-5f);
    }

    private static Quaternion Axis(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>
    /// The remainder comes after rounding: 359.999 becomes 360 and then 0, which matches an
    /// expected 0.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2) % 360, MathF.Round(v.Y, 2) % 360, MathF.Round(v.Z, 2) % 360);
}
