using System.Globalization;
using Engine;
using Engine.UI;
using Kelvane.Integrations.Config;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The tab button of one kind of challenge levels, with a badge counting the levels of its kind that wait to be played.</summary>
public sealed class ChallengeButton : SwitchButton
{
    /// <summary>The kind whose levels the badge counts.</summary>
    public ChallengeId ChallengesId;

    /// <summary>The badge, shown while the count is above 0.</summary>
    public GameObject? ImageCountLevel;

    public Text? TextCountAvailableLevels;

    public override void TurnOn()
    {
        base.TurnOn();
        ShowCountLevels();
    }

    public override void TurnOff()
    {
        base.TurnOff();
        ShowCountLevels();
    }

    /// <summary>Shows the number of this kind's levels that the player can play and has not played yet.</summary>
    public void ShowCountLevels()
    {
        var count = ChallengeStanding.AvailableCount(ChallengesId);
        if (TextCountAvailableLevels is not null)
        {
            TextCountAvailableLevels.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        ImageCountLevel?.SetActive(count > 0);
    }
}
