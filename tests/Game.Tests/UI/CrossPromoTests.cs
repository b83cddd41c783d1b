/*
 * Covers the cross promotion panel and the link opener it relies on. MakePanel builds the panel by
 * hand with two clips and a game manager holding the video controller, and the tests then show and
 * hide it or pass links straight to the opener with a recording launcher in place of the browser.
 */
using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.UI;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class CrossPromoTests : EngineTest
{
    private static CrossPromo MakePanel()
    {
        var root = Make("CrossPromo");
        var promo = root.AddComponent<CrossPromo>();
        var view = Widgets.Fill("View", root.Transform).GameObject;
        view.AddComponent<Engine.UI.Image>();
        view.AddComponent<Engine.UI.Button>();
        var player = Make("Videos", view);
        promo.VideoFrame_1 = Make("Frame1", player);
        promo.VideoFrame_2 = Make("Frame2", player);
        var first = Widgets.Fill("Clip1", promo.VideoFrame_1.Transform).GameObject.AddComponent<CrossPromoClip>();
        first.Type = VideoType.FirstPromo;
        first.Link = "https://example.com/first";
        var second = Widgets.Fill("Clip2", promo.VideoFrame_2.Transform).GameObject.AddComponent<CrossPromoClip>();
        second.Type = VideoType.SecondPromo;
        second.Style = 1;
        // The panel reports this link unchanged in PromoLink; the scheme is checked only when a
        // link is opened.
        second.Link = "javascript:alert(1)";
        var games = Make("GameManager");
        var manager = games.AddComponent<GameManager>();
        var videos = Make("VideoPlayerController", games).AddComponent<VideoPlayerController>();
        videos.VideoPlayers = [new VideoPlayerItem { Type = VideoType.FirstPromo, VideoPlayer = first }, new VideoPlayerItem { Type = VideoType.SecondPromo, VideoPlayer = second }];
        // The manager is initialised before the panel, so the video controller is set up by the
        // time the panel starts.
        manager.Initialize();
        promo.Initialize();
        return promo;
    }

    [Fact]
    public void Alternates_the_clips_starting_with_the_first_and_plays_them()
    {
        var promo = MakePanel();
        Assert.False(promo.IsShown);
        var frames = new List<(bool, bool, string)>();
        // Three rounds are needed to see the order wrap: first, second, first again.
        for (var i = 0; i < 3; i++)
        {
            promo.Show();
            frames.Add((promo.VideoFrame_1!.ActiveSelf, promo.VideoFrame_2!.ActiveSelf, promo.PromoLink));
            promo.Hide();
        }

        Assert.Equal(
            new[] { (true, false, "https://example.com/first"), (false, true, "javascript:alert(1)"), (true, false, "https://example.com/first") },
            frames);

        // This is the fourth showing, so the second frame's clip is the one expected to play.
        promo.Show();
        var clip = promo.VideoFrame_2!.GetComponentInChildren<CrossPromoClip>()!;
        Step(0.5);
        Assert.True(clip.IsPlaying);
        Assert.InRange(clip.ClipTime, 0.4f, 0.6f);
        promo.Hide();
        Assert.False(clip.IsPlaying);
        Assert.False(promo.IsShown);
    }

    /// <summary>
    /// Only absolute http and https addresses may pass; other schemes, plain text and an empty
    /// string must return false and launch nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/first", true)]
    [InlineData("http://example.com/x?a=1&b=2", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_http_and_https_links_reach_the_browser(string aLink, bool aOpened)
    {
        var opened = new List<Uri>();
        var previous = CrossPromoLink.Launcher;
        // The launcher is static, so it is swapped for a recorder here and put back in the finally
        // block even when an assertion fails; otherwise later tests would keep using this list.
        CrossPromoLink.Launcher = opened.Add;
        try
        {
            Assert.Equal(aOpened, CrossPromoLink.Open(aLink));
            Assert.Equal(aOpened ? 1 : 0, opened.Count);
        }
        finally
        {
            CrossPromoLink.Launcher = previous;
        }
    }
}
