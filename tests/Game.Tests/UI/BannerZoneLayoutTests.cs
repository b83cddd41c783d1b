using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// Once a level has shown the banner it stays on the screen, drawn over every screen of the game:
/// a button under it could not be pressed.
/// </summary>
public class BannerZoneLayoutTests : EngineTest
{
    [Fact]
    public void No_button_of_any_screen_lies_under_the_banner_zone()
    {
        Prefs.Use(new MemoryKeyValueStore());
        var scene = FirstSceneBuilder.Build();
        Assert.True(HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete, 20), "the start-up did not complete");
        var screens = scene.UIManager.Transform;
        var banner = screens.Find("BannerZone")!.GameObject;
        banner.SetActive(true);

        // The menu fits its layout above the banner as it shows.
        UIManager.Get<MenuPopupController>()!.Show();
        Frame();
        var zone = banner.Transform.Find("Plate")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);

        var covered = screens.GameObject.GetComponentsInChildren<Button>(true)
            .Select(b => (Path: PathOf(b.Transform), Rect: PressableRect(b)))
            .Where(b => Overlap(b.Rect, zone) && !Covers(b.Rect, screen))
            .Select(b => $"{b.Path} at {b.Rect}")
            .ToList();

        Assert.True(covered.Count == 0, $"under the banner zone {zone}:\n" + string.Join("\n", covered));
    }

    /// <summary>Where a button can be pressed: a button in a scrolling list only inside the list's window, wherever the list has scrolled it.</summary>
    private static Rect PressableRect(Button aButton)
    {
        for (var t = aButton.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollView>() is { } list)
            {
                return (list.Viewport ?? list.GetComponent<RectTransform>()!).ScreenRect;
            }
        }

        return aButton.GetComponent<RectTransform>()!.ScreenRect;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A full-screen catcher (a backdrop that closes its popup) is pressed anywhere, not under the banner alone.</summary>
    private static bool Covers(Rect a, Rect b) => a.Width >= b.Width && a.Height >= b.Height;

    private static string PathOf(Transform aTransform) =>
        aTransform.Parent is null ? aTransform.GameObject.Name : PathOf(aTransform.Parent) + "/" + aTransform.GameObject.Name;
}
