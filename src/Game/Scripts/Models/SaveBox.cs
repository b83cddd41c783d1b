using Kelvane.Integrations.Config;
using Quennet.Persistence;

namespace Game.Scripts.Models;

/// <summary>
/// The player's progress and settings, one store entry per field under the field's name, written and
/// read in declaration order by <see cref="SaveBoxLoader"/>. Never cached: load a fresh copy, change it,
/// write it back at once. The first-start values (coins, hearts, hints) are set by start-up, not here.
/// </summary>
public sealed class SaveBox
{
    [PersistentKey("enableSounds")]
    public bool enableSounds = true;

    [PersistentKey("enableVibro")]
    public bool enableVibro = true;

    [PersistentKey("displayLevelIndex")]
    public int displayLevelIndex;

    [PersistentKey("locationIndex")]
    public int locationIndex;

    [PersistentKey("timer")]
    public int timer;

    [PersistentKey("coins")]
    public int coins;

    [PersistentKey("sessionsCount")]
    public int sessionsCount;

    [PersistentKey("freeHelperMagnet")]
    public int freeHelperMagnet = 3;

    [PersistentKey("freeHelperBack")]
    public int freeHelperBack = 3;

    [PersistentKey("freeHelperFan")]
    public int freeHelperFan = 3;

    [PersistentKey("hasGoChallengeTab")]
    public int hasGoChallengeTab = 3;

    [PersistentKey("freeHelperSnowflake")]
    public int freeHelperSnowflake = 3;

    [PersistentKey("hearts")]
    public int hearts;

    [PersistentKey("heartsPull")]
    public int heartsPull;

    [PersistentKey("hasChallengeIconTutor")]
    public int hasChallengeIconTutor;

    /// <summary>Date-times have no stored form: every loaded record holds its own creation time.</summary>
    [PersistentKey("firstLaunchDate")]
    public DateTime firstLaunchDate = DateTime.Now;

    [PersistentKey("idShopTab")]
    public int idShopTab;

    [PersistentKey("freeHintCount")]
    public int freeHintCount = 2;

    [PersistentKey("reservHintCount")]
    public int reservHintCount;

    [PersistentKey("freeSkipCount")]
    public int freeSkipCount = 1;

    [PersistentKey("lastHeartLaunchDate")]
    public string lastHeartLaunchDate = "";

    [PersistentKey("challengeTab")]
    public ChallengeId challengeTab = ChallengeId.HardLevel;

    [PersistentKey("mainMenuTab")]
    public MainMenuTabId mainMenuTab = MainMenuTabId.Selector;

    [PersistentKey("shopTab")]
    public ShopId shopTab = ShopId.Wardrobe;

    [PersistentKey("hasGoShopTab")]
    public int hasGoShopTab;
}
