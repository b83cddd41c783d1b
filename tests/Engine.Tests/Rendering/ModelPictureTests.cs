/*
 * Paints small 64 by 64 pictures of model parts and checks single pixels or painted widths instead
 * of comparing whole images. Each test places parts with ModelPart.Place, hands them to
 * ModelPicture.Paint with a view, and reads the texture back. The thresholds are loose on purpose,
 * so shading and edge smoothing may vary while shape, depth order and outline may not.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class ModelPictureTests : EngineTest
{
    /// <summary>
    /// The clear colour means that no outline is drawn, so painted widths measure the parts alone.
    /// </summary>
    private static readonly ModelPicture.View _front = new(0f, 0f, 0f, Color.Clear);

    /// <summary>The painted columns of a picture row (alpha above a half).</summary>
    private static int Width(Texture aPicture, int aRow) =>
        Enumerable.Range(0, aPicture.Width).Count(x => aPicture.GetPixel(x, aRow).A > 0.5f);

    [Fact]
    public void A_sphere_fills_the_circle_of_the_picture_and_nothing_outside()
    {
        var picture = ModelPicture.Paint("sphere", [ModelPart.Place(MeshKind.Sphere, Vector3.Zero, Vector3.Zero, Vector3.One, Color.Red)], 64, _front);

        Assert.Equal(1f, picture.GetPixel(32, 32).A, 2);
        Assert.True(picture.GetPixel(32, 32).R > 0.4f && picture.GetPixel(32, 32).G < 0.1f, "lit red");
        Assert.Equal(0f, picture.GetPixel(2, 2).A);
        Assert.InRange(Width(picture, 32), 62, 64);
        // Row 4 lies about 27.5 pixels from the middle. In a circle of radius 32 that gives a half
        // width of about 16.4, so some 33 painted pixels, just inside the upper bound.
        Assert.InRange(Width(picture, 4), 18, 34);
    }

    [Fact]
    public void A_cone_stands_tip_up_and_a_turned_one_points_sideways()
    {
        var upright = ModelPicture.Paint("cone", [ModelPart.Place(MeshKind.Cone, Vector3.Zero, Vector3.Zero, Vector3.One, Color.White)], 64, _front);
        // Row 0 is the top of the picture, so row 6 cuts the cone near its tip and row 58 near its
        // base.
        Assert.True(Width(upright, 6) < Width(upright, 58) / 3, "narrow at the top, wide at the base");

        // Turned a quarter about z, the tip points to -x: the picture is now wide on the right, narrow on the left.
        var turned = ModelPicture.Paint("cone", [ModelPart.Place(MeshKind.Cone, Vector3.Zero, new Vector3(0, 0, 90), Vector3.One, Color.White)], 64, _front);
        var left = Enumerable.Range(0, 64).Count(y => turned.GetPixel(6, y).A > 0.5f);
        var right = Enumerable.Range(0, 64).Count(y => turned.GetPixel(58, y).A > 0.5f);
        Assert.True(left < right / 3, $"left column {left}, right column {right}");
    }

    [Fact]
    public void The_nearer_part_hides_the_one_behind_and_a_see_through_one_lets_it_show()
    {
        var back = ModelPart.Place(MeshKind.Box, new Vector3(0, 0, 1), Vector3.Zero, Vector3.One, Color.Blue);
        var solid = ModelPicture.Paint("two", [back, ModelPart.Place(MeshKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(0.5f), Color.Red)], 64, _front);
        var glass = ModelPicture.Paint("two", [back, ModelPart.Place(MeshKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(0.5f), Color.Red.WithAlpha(0.5f))], 64, _front);

        Assert.True(solid.GetPixel(32, 32).R > 0.3f && solid.GetPixel(32, 32).B < 0.05f);
        Assert.True(glass.GetPixel(32, 32).R > 0.15f && glass.GetPixel(32, 32).B > 0.15f);
        // Column 3 lies outside the half-size red box but inside the full-size blue one.
        Assert.True(solid.GetPixel(3, 32).B > 0.3f, "the bigger box behind shows round the smaller one");
    }

    [Fact]
    public void An_outline_rings_the_silhouette_outside_it()
    {
        var ink = new Color(0, 0, 0, 1);
        var parts = new[] { ModelPart.Place(MeshKind.Sphere, Vector3.Zero, Vector3.Zero, Vector3.One, Color.White) };
        var plain = ModelPicture.Paint("plain", parts, 64, new ModelPicture.View(0f, 0f, 0.2f, Color.Clear));
        // Differs from the plain picture in the outline colour only, so extra width can come from
        // nothing else.
        var outlined = ModelPicture.Paint("outlined", parts, 64, new ModelPicture.View(0f, 0f, 0.2f, ink));

        Assert.True(Width(outlined, 32) > Width(plain, 32));
        // The first painted pixel from the left is the outer edge of the ring. First throws if the
        // left half of the row is empty.
        var edge = Enumerable.Range(0, 32).First(x => outlined.GetPixel(x, 32).A > 0.5f);
        Assert.True(outlined.GetPixel(edge, 32).R < 0.2f, "dark outside the white ball");
    }
}
