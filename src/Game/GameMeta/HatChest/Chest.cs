using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Data;

namespace Game.GameMeta.HatChest;

/// <summary>
/// One chest of the board. A press on a closed chest is reported through
/// <see cref="StaticEventChestSelected"/>; the board decides and opens it; the end of the opening
/// animation is reported through <see cref="StaticEventChestOpened"/>. Its animations are the states
/// "Chest_Idle", "Chest_Open" and "Chest_Close" of its animator, on game time.
/// </summary>
public sealed partial class Chest : Component
{
    public const string IdleState = "Chest_Idle";
    public const string OpenState = "Chest_Open";
    public const string CloseState = "Chest_Close";

    /// <summary>How far the floating amount rises, in canvas units.</summary>
    public const float CoinsPopupRise = 90f;

    /// <summary>The burst while opening and the shimmer while idle.</summary>
    public GameObject? EffectOpen;

    public GameObject? EffectIdle;

    /// <summary>The rising "+N" over an opened coin chest.</summary>
    public Text? RewardCoinsPopup;

    /// <summary>The coin pile and the hat inside the chest.</summary>
    public GameObject? CoinsRewardImage;

    public Image? HatRewardImage;

    /// <summary>The advertisement badge of a chest that opens only for an advertisement.</summary>
    public GameObject? AdImage;

    /// <summary>The amount shown on the opened chest.</summary>
    public Text? TextCoinsRewarded;

    /// <summary>The hat shown on the opened chest.</summary>
    public Image? HatRewarded;

    /// <summary>The red backing of a hat the player declined.</summary>
    public GameObject? BackHatRedPlast;

    /// <summary>What the player presses.</summary>
    public Button? Button;

    private Animator? _animator;
    private Vector2 _coinsPopupStartPosition;
    private bool _bound;
    private bool _waitForOpenEnd;

    [StaticReset]
    private static void ResetStatics()
    {
        StaticEventChestOpened = null;
        StaticEventChestSelected = null;
    }

    /// <summary>Raised when a chest's opening animation has ended.</summary>
    public static event Action<Chest>? StaticEventChestOpened;

    /// <summary>Raised when the player presses a chest that is not open.</summary>
    public static event Action<Chest>? StaticEventChestSelected;

    /// <summary>Opened in this visit.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Opens only for an advertisement.</summary>
    public bool IsAdMode { get; private set; }

    public string HatName { get; private set; } = "";

    /// <summary>The hat inside, for a hat chest.</summary>
    public HatPicture? HatPicture { get; private set; }

    public RewardType Reward { get; private set; }

    public int CoinsRewardValue { get; private set; }

    /// <summary>The animator (its state names the chest's pose).</summary>
    public Animator? Animator => _animator;

    public void Initialize()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.Speed = 0f;
        }

        if (RewardCoinsPopup is not null)
        {
            _coinsPopupStartPosition = RewardCoinsPopup.RectTransform.AnchoredPosition;
            RewardCoinsPopup.GameObject.SetActive(false);
        }

        if (!_bound && Button is not null)
        {
            Button.Pressed += OnPress;
            _bound = true;
        }
    }

    /// <summary>Ready for a new visit: closed, empty, still, without badges.</summary>
    public void Activate()
    {
        if (RewardCoinsPopup is not null)
        {
            Tweens.Kill(RewardCoinsPopup.Transform);
            RewardCoinsPopup.GameObject.SetActive(false);
            RewardCoinsPopup.RectTransform.AnchoredPosition = _coinsPopupStartPosition;
        }

        CoinsRewardImage?.SetActive(false);
        HatRewardImage?.GameObject.SetActive(false);
        EffectOpen?.SetActive(false);
        EffectIdle?.SetActive(false);
        if (_animator is not null)
        {
            _animator.Speed = 0f;
        }

        IsOpen = false;
        _waitForOpenEnd = false;
        TextCoinsRewarded?.GameObject.SetActive(false);
        HatRewarded?.GameObject.SetActive(false);
        SetAdMode(false);
        BackHatRedPlast?.SetActive(false);
    }

    public void SetAdMode(bool isAdMode)
    {
        IsAdMode = isAdMode;
        AdImage?.SetActive(isAdMode);
    }

    public void ShowRedPlast(bool aShow) => BackHatRedPlast?.SetActive(aShow);

    /// <summary>Makes this a coin chest holding <paramref name="coinsCount"/> coins.</summary>
    public void PutReward(int coinsCount)
    {
        Reward = RewardType.Coins;
        CoinsRewardImage?.SetActive(true);
        HatRewardImage?.GameObject.SetActive(false);
        CoinsRewardValue = coinsCount;
        HatPicture = null;
        if (TextCoinsRewarded is not null)
        {
            TextCoinsRewarded.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", coinsCount);
            TextCoinsRewarded.GameObject.SetActive(true);
        }
    }

    /// <summary>Makes this a hat chest holding the hat <paramref name="hatName"/>.</summary>
    public void PutReward(HatPicture? hatSprite, string hatName)
    {
        Reward = RewardType.Hat;
        CoinsRewardImage?.SetActive(false);
        HatPicture = hatSprite;
        HatName = hatName ?? "";
        if (HatRewardImage is not null)
        {
            HatRewardImage.Sprite = hatSprite?.Icon;
            HatRewardImage.GameObject.SetActive(true);
        }

        if (HatRewarded is not null)
        {
            HatRewarded.Sprite = hatSprite?.Icon;
            HatRewarded.GameObject.SetActive(true);
        }
    }

    public void Idle()
    {
        Play(IdleState);
        EffectIdle?.SetActive(true);
        EffectOpen?.SetActive(false);
    }

    public void Open()
    {
        Play(OpenState);
        EffectIdle?.SetActive(false);
        EffectOpen?.SetActive(true);
        IsOpen = true;
        _waitForOpenEnd = true;
    }

    public void Close()
    {
        Play(CloseState);
        EffectIdle?.SetActive(false);
        EffectOpen?.SetActive(false);
        SetAdMode(false);
    }

    public void Deactivate()
    {
        Play(IdleState);
        EffectIdle?.SetActive(false);
        EffectOpen?.SetActive(false);
        IsOpen = false;
        _waitForOpenEnd = false;
    }

    /// <summary>The amount rises from the chest, grows and then shrinks away.</summary>
    public void ShowCoinsPopup()
    {
        if (RewardCoinsPopup is null)
        {
            return;
        }

        var popup = RewardCoinsPopup;
        popup.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", CoinsRewardValue);
        Tweens.Kill(popup.Transform);
        popup.GameObject.SetActive(true);
        popup.RectTransform.AnchoredPosition = _coinsPopupStartPosition;
        popup.Transform.LocalScale = Vector3.Zero;
        Tweens.To(() => popup.RectTransform.AnchoredPosition, p => popup.RectTransform.AnchoredPosition = p, _coinsPopupStartPosition - new Vector2(0, CoinsPopupRise), 1f, popup.Transform).SetEase(Ease.OutSine);
        Tweens.Scale(popup.Transform, 1f, 0.5f).SetEase(Ease.OutSine).OnComplete(() =>
            Tweens.Scale(popup.Transform, 0f, 0.5f).SetEase(Ease.OutSine).OnComplete(() => popup.GameObject.SetActive(false)));
    }

    public void HideCoinsRewardImage()
    {
        CoinsRewardImage?.SetActive(false);
        StopEffects();
    }

    public void HideHatRewardImage()
    {
        HatRewardImage?.GameObject.SetActive(false);
        StopEffects();
    }

    protected override void Update()
    {
        // Without an animator the opening ends in the frame after it began.
        if (_waitForOpenEnd && (_animator is null || _animator is { IsPlaying: false, CurrentState: OpenState }))
        {
            _waitForOpenEnd = false;
            OnChestOpened();
        }
    }

    /// <summary>The end of the opening animation.</summary>
    private void OnChestOpened() => StaticEventChestOpened?.Invoke(this);

    private void OnPress()
    {
        if (!IsOpen)
        {
            StaticEventChestSelected?.Invoke(this);
        }
    }

    private void StopEffects()
    {
        EffectOpen?.SetActive(false);
        EffectIdle?.SetActive(false);
    }

    private void Play(string aState)
    {
        if (_animator is null)
        {
            return;
        }

        _animator.Speed = 1f;
        _animator.Play(aState);
    }
}
