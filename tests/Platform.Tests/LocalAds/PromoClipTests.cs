/*
 * Plays each clip style almost to the end of its loop and checks that no moving piece has left the
 * masked area.
 */
using Engine;
using Engine.UI;
using Pindle.Tests;
using Platform.LocalAds;
using Xunit;

namespace Platform.Tests.LocalAds;

/// <summary>The clips are drawn inside a masked area of <see cref="PromoClip.AreaSize"/>: what lies outside it is never seen.</summary>
public class PromoClipTests : EngineTest
{
    [Theory]
    [InlineData(PromoClip.DropStyle)]
    [InlineData(PromoClip.StackStyle)]
    public void At_the_end_of_a_loop_every_piece_of_the_clip_lies_inside_its_area(int aStyle)
    {
        var area = new GameObject("ClipArea").AddComponent<RectTransform>().Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, PromoClip.AreaSize);
        var clip = area.GameObject.AddComponent<PromoClip>();
        clip.Style = aStyle;
        clip.Play();
        // At 95% of the length the clip is near its end but has not wrapped to the start, which
        // the range check on ClipTime confirms.
        Step(clip.Length * 0.95);
        Assert.InRange(clip.ClipTime, clip.Length * 0.9f, clip.Length);

        var bounds = new Rect(0, 0, PromoClip.AreaSize.X, PromoClip.AreaSize.Y);
        // Backdrop and ground are left out; only the remaining images must fit.
        var pieces = area.GetComponentsInChildren<Image>()
            .Where(i => i.GameObject.Name is not ("ClipBackdrop" or "ClipGround"))
            .ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            // The bounds start at 0,0, so the far edges can be compared with width and height
            // directly.
            var at = piece.RectTransform.LayoutIn(bounds);
            Assert.True(
                at.X >= 0 && at.Y >= 0 && at.X + at.Width <= bounds.Width && at.Y + at.Height <= bounds.Height,
                $"{piece.GameObject.Name} at {at} is outside the clip area {bounds}");
        }
    }
}
