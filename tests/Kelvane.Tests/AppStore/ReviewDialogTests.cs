/*
 * Drives the rating dialog as a player would: it requests the dialog through Kelvane.AppStore,
 * finds it by object name and clicks its buttons by path. A frame is run after requests and
 * clicks, before the scene is searched again. Log counts confirm that an outcome was recorded
 * once.
 */
using Engine;
using Engine.UI;
using Platform.Review;
using Xunit;

namespace Kelvane.Tests.AppStore;

public class ReviewDialogTests : KelvaneTest
{
    [Fact]
    public void The_rate_request_opens_the_dialog_and_a_chosen_rating_is_submitted_and_logged()
    {
        StartKelvane();
        Kelvane.AppStore.ShowRateUsDialog(Make("Host"));
        Frame();
        var dialog = Assert.IsType<GameObject>(GameObject.Find(ReviewDialog.ObjectName));
        var submit = Button(dialog, "Panel/Submit");
        // Submit stays disabled until a star is chosen.
        Assert.False(submit.Interactable);

        Button(dialog, "Panel/Star4").Click();
        submit.Click();
        Frame();

        Assert.Null(GameObject.Find(ReviewDialog.ObjectName));
        Assert.Equal(1, CountLogged("Kelvane ShowRateUsDialog"));
        Assert.Equal(1, CountLogged("Review dialog: 4 stars submitted"));
    }

    [Fact]
    public void Not_now_closes_the_dialog_and_a_second_request_while_it_is_open_shows_no_second_one()
    {
        StartKelvane();
        Kelvane.AppStore.ShowRateUsDialog(Make("Host"));
        // Both requests come before any frame and from different hosts, yet one canvas and one
        // "shown" line must result.
        Kelvane.AppStore.ShowRateUsDialog(Make("Other host"));
        Frame();
        Assert.Single(GameObject.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == ReviewDialog.ObjectName);

        Button(GameObject.Find(ReviewDialog.ObjectName)!, "Panel/NotNow").Click();
        Frame();

        Assert.Null(GameObject.Find(ReviewDialog.ObjectName));
        Assert.Equal((1, 1), (CountLogged("Review dialog shown"), CountLogged("Review dialog: not now")));
    }

    /// <summary>
    /// Throws with the path when either the object or its Button is missing.
    /// </summary>
    private static Button Button(GameObject aDialog, string aPath) =>
        aDialog.Transform.Find(aPath)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + aPath);
}
