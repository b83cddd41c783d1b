/*
 * Holds the game's tunable values as public fields whose initialisers are the defaults, with
 * read-only Get properties over many of them. RemoteGameConfig inherits these fields and adds the
 * SDK sections. ConfigRanges.Check then compares the bounded numbers with their limits and takes
 * the fallback from a fresh record, so editing an initialiser here also changes that fallback,
 * which must itself lie within the limits.
 */
namespace Kelvane.Integrations.Config;

/// <summary>
/// The game's section of the configuration record. Field names are the document keys (matched
/// case-sensitively); a fresh record holds the shipped defaults. Read it at the moment of use.
/// </summary>
public class KelvaneConfig
{
    /// <summary>Main level sequence: display level index i plays the scene named Levels[i].</summary>
    public string[] Levels = DefaultLevels.Create();
    /// <summary>
    /// Separate from the enabled switch inside RemoteGameConfig.anrWatchdog, which starts as false;
    /// setting one leaves the other unchanged.
    /// </summary>
    public bool anrWatchdogEnabled = true;
    public int FirstLevelNumber;
    public int ShowSkip = 1;
    public int ShowChallenge;
    public int AddHeartDelay = 1200;
    public string DefaultReward = "0-0";
    public int ShowChallengeTutor;
    /// <summary>
    /// ConfigRanges.Check requires at least 1, so a document value of 0 becomes 10 again.
    /// </summary>
    public int LoopLevel = 10;
    public int SkipWithoutAd;
    public int HintWithoutAd;
    public int ShowHintPopup = 1;
    public int RateLevelNumber = 2;
    public int ResetAdDelay = 20;
    public int HintStepMode;
    public int ButtonRewardHintCount = 1;
    public int PopupRewardHintCount = 3;
    public int DefaultHintCount = 2;
    public int FailAdDelay = 20;
    public int ShowChestPopup;
    /// <summary>
    /// The lower limit is 1, which keeps 0 out of interval arithmetic; CrossInterval below differs,
    /// as 0 is within its range.
    /// </summary>
    public int IntervalChestPopup = 2;
    public int AdGet3Keys;
    public int ShowShop;
    public int ShowCrossPromo = 10;
    public int CrossInterval = 3;
    public int CrossMode;
    public List<ChallengeLevelData> HardLevels = new();
    public List<ChallengeLevelData> EpicLevels = new();

    /// <summary>
    /// Returns the record's own array, not a copy, so writing to an element changes the
    /// configuration.
    /// </summary>
    public string[] GetLevels => Levels;

    public int GetFirstLevelNumber => FirstLevelNumber;

    public int GetShowChallenge => ShowChallenge;

    public List<ChallengeLevelData> GetHardLevels => HardLevels;

    public List<ChallengeLevelData> GetEpicLevels => EpicLevels;

    public int GetAddHeartDelay => AddHeartDelay;

    public string GetDefaultReward => DefaultReward;

    public int GetShowChallengeTutor => ShowChallengeTutor;

    public int GetLoopLevel => LoopLevel;

    public int GetShowSkip => ShowSkip;

    public int GetShowHintPopup => ShowHintPopup;

    public int GetSkipWithoutAd => SkipWithoutAd;

    public int GetHintWithoutAd => HintWithoutAd;

    public int GetRateLevelNumber => RateLevelNumber;

    public int GetResetAdDelay => ResetAdDelay;

    public int GetHintStepMode => HintStepMode;

    public int GetButtonRewardHintCount => ButtonRewardHintCount;

    public int GetPopupRewardHintCount => PopupRewardHintCount;

    public int GetDefaultHintCount => DefaultHintCount;

    public int GetFailAdDelay => FailAdDelay;

    public int GetShowChestPopup => ShowChestPopup;

    public int GetIntervalChestPopup => IntervalChestPopup;

    public int GetAdGet3Keys => AdGet3Keys;

    public int GetShowShop => ShowShop;

    public int GetShowCrossPromo => ShowCrossPromo;

    public int GetCrossInterval => CrossInterval;

    public int GetCrossMode => CrossMode;
}
