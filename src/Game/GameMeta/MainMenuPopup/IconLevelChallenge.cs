using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// One challenge level on screen: a look per mode (locked with the level that unlocks it, closed with
/// its price, open and failed with its reward, passed), its number within its kind, and a tap that is
/// reported through <see cref="EventSelected"/>.
/// </summary>
public sealed class IconLevelChallenge : Component
{
    /// <summary>The looks, one per mode.</summary>
    public List<IconLevelChallengeItem> ListIconLevelChallengeItem = [];

    /// <summary>The level's number within its kind.</summary>
    public Text? TextNumber;

    /// <summary>The icon's button.</summary>
    public Button? Button;

    private bool _bound;

    [StaticReset]
    private static void ResetStatics() => EventSelected = null;

    /// <summary>Raised with the icon when the player taps it.</summary>
    public static event Action<IconLevelChallenge>? EventSelected;

    public ChallengeLevelIconModeId ModeId { get; private set; }

    /// <summary>The level's place in its kind's list.</summary>
    public int MyIndex { get; private set; }

    /// <summary>The level's scene name.</summary>
    public string PlayLevel { get; private set; } = "";

    public int ReachLevel { get; private set; }

    public int Price { get; private set; }

    public int Reward { get; private set; }

    public int InkLength { get; private set; }

    /// <summary>Keeps the level's data and writes the numbers into the looks.</summary>
    public void SetData(int index, int reachLevel, string playLevel, int price, int reward, int inkLength)
    {
        MyIndex = index;
        ReachLevel = reachLevel;
        PlayLevel = playLevel;
        Price = price;
        Reward = reward;
        InkLength = inkLength;
        SetText(GetModeContent(ChallengeLevelIconModeId.Lock)?.ReachLevel, reachLevel);
        SetText(GetModeContent(ChallengeLevelIconModeId.Close)?.Coins, price);
        SetText(GetModeContent(ChallengeLevelIconModeId.Open)?.Coins, reward);
        SetText(GetModeContent(ChallengeLevelIconModeId.Failed)?.Coins, reward);
        SetText(TextNumber, index + 1);
    }

    /// <summary>Shows the icon in a mode, its pulse stopped.</summary>
    public void Show(ChallengeLevelIconModeId mode)
    {
        GameObject.SetActive(true);
        HideAllContent();
        ModeId = mode;
        GetModeContent(mode)?.Icon?.SetActive(true);
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }

    public void Hide() => GameObject.SetActive(false);

    public void HideAllContent()
    {
        foreach (var look in ListIconLevelChallengeItem)
        {
            look.Icon?.SetActive(false);
        }
    }

    /// <summary>The first look of that mode, or none.</summary>
    public IconLevelChallengeItem? GetModeContent(ChallengeLevelIconModeId mode) => ListIconLevelChallengeItem.Find(l => l.Mode == mode);

    /// <summary>Where coins paid for the level land: the coin of the closed look, in canvas units.</summary>
    public Vector2 GetCoinsTarget()
    {
        var coin = GetModeContent(ChallengeLevelIconModeId.Close)?.ImageCoin ?? GetComponent<RectTransform>();
        if (coin is null)
        {
            return Vector2.Zero;
        }

        var centre = CanvasPoints.CentreOf(coin);
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>An endless gentle pulse on real time.</summary>
    public void PinPongAnimation() => PinPongPulse.Start(Transform);

    /// <summary>The tap: plays the button sound and reports the icon.</summary>
    public void OnClick()
    {
        ScreenSounds.Play("ButtonTap");
        EventSelected?.Invoke(this);
    }

    protected override void Awake()
    {
        if (!_bound && Button is not null)
        {
            Button.Clicked += OnClick;
            _bound = true;
        }
    }

    private static void SetText(Text? aText, int aValue)
    {
        if (aText is not null)
        {
            aText.Value = aValue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
