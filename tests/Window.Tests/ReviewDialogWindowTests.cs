/*
 * Draws the review dialog in a real window inside the test process and measures the result by
 * counting pixels of certain colours. Shoot does one full round for a given number of stars: reset
 * the engine, launch the dialog, click a star, run the window for a few frames and load its
 * screenshot. The test compares three such rounds, so the gold area must grow with the choice.
 */
using Engine;
using Engine.Raylib;
using Engine.UI;
using Platform.Review;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The store review dialog's stand-in drawn in the window: its panel, and its stars lit up to the one chosen.</summary>
public sealed class ReviewDialogWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pindle-review-").FullName;
    private readonly ITestOutputHelper _output;

    public ReviewDialogWindowTests(ITestOutputHelper aOutput) => _output = aOutput;

    public void Dispose()
    {
        // The engine's state is shared by the whole process, so it is cleared for the tests that
        // follow.
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void The_dialog_shows_a_light_panel_and_lights_the_stars_up_to_the_chosen_one()
    {
        var plain = Shoot("plain", 0);
        var three = Shoot("three", 3);
        var five = Shoot("five", 5);

        var (plainGold, threeGold, fiveGold) = (CountGold(plain), CountGold(three), CountGold(five));
        _output.WriteLine($"gold pixels: none chosen {plainGold}, three {threeGold}, five {fiveGold}; light pixels {CountLight(plain)}");
        Assert.True(plainGold < 50, $"no star is chosen yet, but {plainGold} pixels are gold");
        Assert.True(threeGold > 1500, $"three lit stars: {threeGold} gold pixels");
        // Five stars against three should give 5 / 3, about 1.67 times the gold; 3000 pixels would
        // allow 4200 to 5700. The margin leaves room for edge pixels.
        Assert.InRange(fiveGold, threeGold * 1.4, threeGold * 1.9);
        // An eighth of a 540 by 960 picture, 64800 pixels.
        Assert.True(CountLight(plain) > 540 * 960 / 8, "the light panel is missing");
    }

    private Picture Shoot(string aName, int aStars)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        // Each round starts from an empty engine, so a dialog left by the round before cannot be
        // found or drawn.
        EngineLoop.ResetAll();
        var dialog = new ReviewDialog();
        var launch = dialog.LaunchReviewFlow(dialog.RequestReviewFlow().Result!);
        // Zero skips the click and leaves the dialog as it first appears.
        if (aStars > 0)
        {
            // Stars are found by number, so 3 looks up "Panel/Star3"; a missing object or button
            // fails the test here with a null reference.
            GameObject.Find(ReviewDialog.ObjectName)!.Transform.Find("Panel/Star" + aStars)!.GameObject.GetComponent<Button>()!.Click();
        }

        var path = Path.Combine(_dir, aName + ".png");
        var frames = 0;
        // QuitWhen counts its own calls and ends the run at the fifth, which gives the dialog some
        // frames to be drawn.
        Assert.Equal(0, WindowHost.Run(new WindowOptions { ScreenshotPath = path, QuitWhen = () => ++frames >= 5 }));
        // Choosing a star does not by itself finish the flow; the dialog is still open when the
        // picture is taken.
        Assert.False(launch.IsDone);
        // Dispose deletes the test's folder, so setting PINDLE_SHOTS to a folder keeps copies to
        // look at; older copies are overwritten.
        if (Environment.GetEnvironmentVariable("PINDLE_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, "review-" + aName + ".png"), true);
        }

        return Picture.Load(path);
    }

    /// <summary>
    /// Strong red, middling green and little blue; the upper limit on green keeps out bright
    /// yellow, and the one on blue keeps out the white panel.
    /// </summary>
    private static int CountGold(Picture aPicture) => Count(aPicture, c => c.R > 220 && c.G is > 150 and < 215 && c.B < 90);

    private static int CountLight(Picture aPicture) => Count(aPicture, c => c.R > 240 && c.G > 240 && c.B > 240);

    private static int Count(Picture aPicture, Func<Raylib_cs.Color, bool> aTest)
    {
        var n = 0;
        for (var y = 0; y < aPicture.Height; y++)
        {
            for (var x = 0; x < aPicture.Width; x++)
            {
                n += aTest(aPicture[x, y]) ? 1 : 0;
            }
        }

        return n;
    }
}
