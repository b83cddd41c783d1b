using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Kelvane.Integrations.Config;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The panel of one kind of challenge levels: a grid of level icons built once from a template row,
/// and the kind's progress bar. Every show reads the records and the player's level again, opening
/// (Lock to Close) the levels the player has reached. A tap on an icon follows the challenge play
/// rule (docs/challenge-play.md): a closed level is bought for its price and started, an open one
/// started, a played one replayed for a heart; a locked one does nothing.
/// </summary>
public abstract class BaseChallengeSelectorSystem : Component, ISystemUI
{
    /// <summary>Reports a level to start for the first time (paid for, its record now failed).</summary>
    public event Action<ChallengeLevelData>? EvenLevelIconFirstPlay;

    /// <summary>Reports a level to start again (a heart spent).</summary>
    public event Action<ChallengeLevelData>? EvenLevelIconReplay;

    /// <summary>The kind of this panel.</summary>
    public ChallengeId ChallengesId;

    /// <summary>One row of level icons, copied for every row and then destroyed.</summary>
    public GameObject? IconLineTemplate;

    public ScrollView? ScrollRect;

    public Ease EaseScaleEffect = Ease.OutElastic;

    public Vector3 StartScaleEffect = Vector3.Zero;

    /// <summary>Seconds of the show effect.</summary>
    public float DelayEffect = 0.5f;

    /// <summary>The panel's coin bar (the price is paid from it).</summary>
    public CashBarCanvas? CashBarCanvas;

    /// <summary>The panel's heart bar (a replay's heart is spent from it).</summary>
    public HeartBar? HeartBar;

    /// <summary>This kind's progress bar.</summary>
    public ChallengeProgressController? MyProgress;

    /// <summary>This kind's levels; when none are authored the configuration's list of the kind is taken.</summary>
    public List<ChallengeLevelData> ChallengeLevelList = [];

    /// <summary>The icons, in list order.</summary>
    protected readonly List<IconLevelChallenge> _listIcons = [];

    private readonly List<GameObject> _listLines = [];
    private readonly HashSet<string> _reportedUnbuilt = new(StringComparer.Ordinal);
    private bool _hasShowed;
    private bool _subscribed;
    private bool _starting;

    /// <summary>True while shown.</summary>
    public bool Active { get; private set; }

    public IReadOnlyList<IconLevelChallenge> Icons => _listIcons;

    public IReadOnlyList<GameObject> Lines => _listLines;

    /// <summary>The records of this panel's kind.</summary>
    protected ChallengeRecords Records => ChallengeDataLoaderWrapper.RecordsOf(ChallengesId);

    public virtual void Initialize()
    {
        if (ChallengeLevelList.Count == 0)
        {
            ChallengeLevelList = ChallengeLevels.Of(ScreenConfig.Current, ChallengesId);
        }

        if (IconLineTemplate is { } template)
        {
            IconRows.Build<IconLevelChallenge>(template, ChallengeLevelList.Count, (icon, i) =>
            {
                var entry = ChallengeLevelList[i];
                icon.SetData(i, entry.reachLevel, entry.name, entry.price, entry.reward, entry.inkLength);
            }, _listIcons, _listLines, GetType().Name);
            IconLineTemplate = null;
        }

        if (!_subscribed)
        {
            IconLevelChallenge.EventSelected += OnEventIconSelected;
            _subscribed = true;
        }

        MyProgress?.Transform.SetAsLastSibling();
    }

    public virtual void Show()
    {
        Active = true;
        _starting = false;
        GameObject.SetActive(true);
        ShowIcons();
        if (!_hasShowed)
        {
            _hasShowed = true;
            ScrollRect?.ScrollToTop();
        }

        if (ScrollRect is not null)
        {
            var scroll = ScrollRect.Transform;
            Tweens.Kill(scroll);
            scroll.LocalScale = StartScaleEffect;
            Tweens.Scale(scroll, 1f, DelayEffect).SetEase(EaseScaleEffect).SetUnscaled();
        }

        CashBarCanvas?.SetValue(SaveBoxLoader.Load().coins);
    }

    public virtual void Hide()
    {
        Active = false;
        GameObject.SetActive(false);
    }

    /// <summary>Shows every icon in its record's mode.</summary>
    public abstract void ShowIcons();

    /// <summary>A tap on one of this panel's icons: buy and start, start, or replay; nothing while a start is under way.</summary>
    public void OnEventIconSelected(IconLevelChallenge icon)
    {
        if (!Active || _starting || !_listIcons.Contains(icon) || icon.ModeId == ChallengeLevelIconModeId.Lock)
        {
            return;
        }

        if (!IsBuilt(icon))
        {
            return;
        }

        switch (icon.ModeId)
        {
            case ChallengeLevelIconModeId.Close:
                Buy(icon);
                break;
            case ChallengeLevelIconModeId.Open:
                FirstPlay(icon);
                break;
            default:
                Replay(icon);
                break;
        }
    }

    /// <summary>The icon's record becomes open (bought) and is saved.</summary>
    public void SaveLevelAvailable(IconLevelChallenge icon)
    {
        var record = Records.Load(icon.MyIndex);
        record.SetMode(ChallengeLevelIconModeId.Open);
        Records.Save(record);
        icon.Show(record.LevelMode);
    }

    /// <summary>The icons in the open mode: bought and not yet played.</summary>
    public int GetCountNewOpenedIcon() => _listIcons.Count(i => i.ModeId == ChallengeLevelIconModeId.Open);

    /// <summary>Opens the add-heart popup for the panel's heart bar; hearts it grants are added to the bar.</summary>
    public void ShowAddHeartPopup() => HeartBar?.OnClickAddHeartButton();

    /// <summary>
    /// Shows every icon in its record's mode, first opening (Lock to Close, for good) each level the
    /// player's level has reached; a level whose scene is not built stays locked. Returns how many are passed.
    /// </summary>
    protected int ShowRecords()
    {
        var reached = SaveBoxLoader.Load().displayLevelIndex + 1;
        var passed = 0;
        foreach (var icon in _listIcons)
        {
            var record = Records.Load(icon.MyIndex);
            if (!IsBuilt(icon))
            {
                icon.Show(ChallengeLevelIconModeId.Lock);
                continue;
            }

            if (record.LevelMode == ChallengeLevelIconModeId.Lock && reached >= icon.ReachLevel)
            {
                record.SetMode(ChallengeLevelIconModeId.Close);
                Records.Save(record);
            }

            icon.Show(record.LevelMode);
            if (record.LevelMode == ChallengeLevelIconModeId.Passed)
            {
                passed++;
            }
        }

        return passed;
    }

    /// <summary>Hides every icon (a kind that is not open yet).</summary>
    protected void HideIcons()
    {
        foreach (var icon in _listIcons)
        {
            icon.Hide();
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            IconLevelChallenge.EventSelected -= OnEventIconSelected;
            _subscribed = false;
        }
    }

    private void Buy(IconLevelChallenge aIcon)
    {
        var box = SaveBoxLoader.Load();
        if (box.coins < aIcon.Price)
        {
            CoinOffer.Show(CashBarCanvas, CoinOffer.WantMoreText);
            return;
        }

        box.coins -= aIcon.Price;
        SaveBoxLoader.Write(box);
        if (CashBarCanvas is not null)
        {
            CashBarCanvas.UpdateValueTo = box.coins;
        }

        ScreenSounds.Play("TakeTarget");
        SaveLevelAvailable(aIcon);
        FirstPlay(aIcon);
    }

    private void FirstPlay(IconLevelChallenge aIcon)
    {
        var record = Records.Load(aIcon.MyIndex);
        record.SetMode(ChallengeLevelIconModeId.Failed);
        Records.Save(record);
        _starting = true;
        EvenLevelIconFirstPlay?.Invoke(DataOf(aIcon));
    }

    private void Replay(IconLevelChallenge aIcon)
    {
        if (!ChallengeHearts.TrySpendOne(HeartBar))
        {
            ShowAddHeartPopup();
            return;
        }

        ScreenSounds.Play("TakeTarget");
        _starting = true;
        EvenLevelIconReplay?.Invoke(DataOf(aIcon));
    }

    private ChallengeLevelData DataOf(IconLevelChallenge aIcon) => new()
    {
        name = aIcon.PlayLevel,
        index = aIcon.MyIndex,
        price = aIcon.Price,
        reward = aIcon.Reward,
        reachLevel = aIcon.ReachLevel,
        inkLength = aIcon.InkLength,
        ChallengeId = ChallengesId,
    };

    /// <summary>A level whose scene is not in the build stays locked and never starts; it is logged once.</summary>
    private bool IsBuilt(IconLevelChallenge aIcon)
    {
        if (ChallengeLevels.IsBuilt(aIcon.PlayLevel))
        {
            return true;
        }

        if (_reportedUnbuilt.Add(aIcon.PlayLevel))
        {
            A.Error($"Challenge level {ChallengesId} {aIcon.MyIndex + 1} names the scene '{aIcon.PlayLevel}', which is not built: it stays locked");
        }

        return false;
    }
}
