using Engine;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UI;
using Game.Tests.UI;
using Kelvane.Integrations.Config;

namespace Game.Tests.Challenge;

/// <summary>
/// The screens around play and the challenge tab on a canvas of its own, over a configuration of five
/// hard levels (prices 10 to 50, rewards 100 to 500, reached at levels 2, 4, 6, 8 and 10) and three
/// epic ones, all shipped level files.
/// </summary>
public abstract class ChallengeFixture : ScreensFixture
{
    protected ChallengeFixture()
        : base(static aRegistry => LevelMenuScreens.BuildAddHeart(aRegistry))
    {
        for (var i = 0; i < 5; i++)
        {
            Config.HardLevels.Add(new ChallengeLevelData { name = $"Bug_H{i + 1}", price = 10 * (i + 1), reward = 100 * (i + 1), reachLevel = 2 * (i + 1), inkLength = 30 });
        }

        for (var i = 0; i < 3; i++)
        {
            Config.EpicLevels.Add(new ChallengeLevelData { name = $"Bug_E{i + 1}", price = 100, reward = 300, reachLevel = 1, inkLength = 30 });
        }
    }

    protected ChallengeLevelSystem Tab { get; private set; } = null!;

    protected HardChallengeSelectorSystem Hard => Tab.GetComponentInChildren<HardChallengeSelectorSystem>(true)!;

    protected EpicChallengeSelectorSystem Epic => Tab.GetComponentInChildren<EpicChallengeSelectorSystem>(true)!;

    /// <summary>The scene names the tab asked to start, in order.</summary>
    protected List<string> Started { get; } = [];

    /// <summary>Builds the tab (after the test has set the configuration and the save record) and initialises it.</summary>
    protected void BuildTab()
    {
        var root = new GameObject("ChallengeTab");
        root.AddComponent<Canvas>().SortOrder = 250;
        root.AddComponent<RectTransform>().Stretch();
        Tab = ChallengeScreens.Build(root.Transform, null, out _);
        Tab.Initialize();
        Tab.EventLevelSelected += Started.Add;
    }

    /// <summary>Builds the tab if needed and shows it.</summary>
    protected void ShowTab()
    {
        if (Tab is null)
        {
            BuildTab();
        }

        Tab!.Show();
        Frame();
    }

    protected static IconLevelChallenge IconOf(BaseChallengeSelectorSystem aPanel, int aIndex) => aPanel.Icons[aIndex];

    /// <summary>Sets the player's level (1-based) in the save record.</summary>
    protected static void PlayerAt(int aLevel) => Save(b => b.displayLevelIndex = aLevel - 1);
}
