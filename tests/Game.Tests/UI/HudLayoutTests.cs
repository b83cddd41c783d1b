using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// Levels rest the ball and its shelter on the ground in the middle of the lower screen; the HUD's
/// hint and skip buttons sit in the corners below, so they never cover what the player must watch.
/// </summary>
public sealed class HudLayoutTests : ScreensFixture
{
    [Fact]
    public void The_hint_and_skip_buttons_leave_the_ground_in_the_middle_of_the_screen_clear()
    {
        Save(b => b.displayLevelIndex = 2);
        Hud.Show();
        Frame();
        Assert.True(Hud.HintSystem!.GameObject.ActiveInHierarchy && Hud.SkipSystem!.GameObject.ActiveInHierarchy);

        // Where the levels' balls come to rest: the middle fifth of the width, from 84 % to 90 % of
        // the height (1610 to 1730 in the 1080 x 1920 reference).
        var resting = new Rect(Screen.Width * 0.4f, Screen.Height * 0.84f, Screen.Width * 0.2f, Screen.Height * 0.06f);
        foreach (var button in new[] { Hud.HintSystem.SwitchButtonHint!.GameObject, Hud.SkipSystem.SwitchButtonSkip!.GameObject })
        {
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            Assert.False(Overlap(rect, resting), $"{button.Name} at {rect} covers the ball's resting place {resting}");
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
