/*
 * Checks the stacking of the first scene's screens by hit testing, where the widget
 * UIInput.WidgetAt returns at a point counts as the topmost. A pooled coin placed over the win
 * panel must be hit first. The fade, shown afterwards, must take the hit at that same point.
 */
using System.Numerics;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class ScreenOrderTests : EngineTest
{
    [Fact]
    public void Coins_fly_over_the_win_panel_and_the_fade_covers_everything()
    {
        Prefs.Use(new MemoryKeyValueStore());
        FirstSceneBuilder.Build();
        Step(5);
        var middle = new Vector2(540, 900);
        UIManager.Get<DebriefingController>()!.GetComponentInChildren<ViewUI>(true)!.Show();
        var coin = UIManager.Get<FlyingCoinsControllerCanvas>()!.Pool[0];
        coin.GameObject.SetActive(true);
        coin.GetComponent<RectTransform>()!.AnchoredPosition = middle;
        var picture = coin.GetComponent<Image>()!;
        // Lets the hit test see the coin, since widgets that are no raycast target are passed
        // over.
        picture.RaycastTarget = true;
        var at = Canvas.CanvasToScreen(middle);
        Assert.Same(picture, UIInput.WidgetAt(at));

        var fade = UIManager.Get<TransitionController>()!;
        fade.Show();
        Assert.NotSame(picture, UIInput.WidgetAt(at));
        Assert.Equal("Cover", UIInput.WidgetAt(at)!.Name);
    }
}
