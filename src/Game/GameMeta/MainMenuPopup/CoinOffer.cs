using Game.Scripts.Models;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>Too few coins for what a menu panel sells: the add-coins popup says so and offers more; coins granted count up in the panel's bar.</summary>
public static class CoinOffer
{
    /// <summary>The popup's line under its title when coins fall short.</summary>
    public const string NotEnoughText = "Not Enough Coins!";

    /// <summary>The popup's title when a challenge level's price cannot be paid.</summary>
    public const string WantMoreText = "Want More Coins?";

    /// <summary>Opens the popup; without <paramref name="aTitle"/> it keeps the title it has.</summary>
    public static void Show(CashBarCanvas? aBar, string? aTitle = null)
    {
        var popup = UIManager.Get<AddCoinsPopupController>();
        if (popup is null)
        {
            return;
        }

        popup.OnClose(aGranted =>
        {
            if (aGranted && aBar is not null)
            {
                aBar.UpdateValueTo = SaveBoxLoader.Load().coins;
            }

            popup.Hide();
        });
        popup.SetData(aTitle ?? popup.TextTitle?.Value ?? WantMoreText, NotEnoughText).Show();
    }
}
