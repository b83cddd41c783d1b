using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;

namespace Game.Games.Tavrik;

/// <summary>
/// What a drawing level is played with, found by its scene name among the challenge levels of the
/// configuration (the one started from the menu first): its ink allowance and its caption.
/// </summary>
public static class LevelInk
{
    /// <summary>The challenge entry of a scene: the level last started from the challenge tab when it is that scene, else the first configured entry of that name; none for other levels.</summary>
    public static ChallengeLevelData? EntryFor(string aSceneName)
    {
        if (ChallengeDataLoaderWrapper.LevelLaunched is { } launched && launched.name == aSceneName)
        {
            return launched;
        }

        return ChallengeLevels.Find(ScreenConfig.Current, aSceneName);
    }

    /// <summary>The pieces of line the level may be drawn with; 0 (no limit) for a level that is no challenge.</summary>
    public static int AllowanceFor(string aSceneName) => EntryFor(aSceneName) is { inkLength: > 0 } entry ? entry.inkLength : 0;

    /// <summary>"Hard 3" or "Epic 7" for a challenge level (its kind and 1-based place in its list); none for others.</summary>
    public static string? CaptionFor(string aSceneName) => EntryFor(aSceneName) is { } entry ? ChallengeLevels.Caption(entry) : null;
}
