using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The coin counter: shows the balance, counts smoothly to a new one on real time, and opens the
/// add-coins popup from its plus button.
/// </summary>
public sealed class CashBarCanvas : Component
{
    /// <summary>The shown count.</summary>
    public Text? Text;

    /// <summary>The coin icon; flying coins aim at its centre.</summary>
    public RectTransform? CoinImage;

    /// <summary>The plus button.</summary>
    public GameObject? ButtonAddCoins;

    /// <summary>Speed factor of the count: the share of the way covered per real second.</summary>
    public float animateSpeed = 5f;

    private readonly CashBarCounter _counter = new();
    private long _writtenWhole = long.MinValue;
    private bool _bound;

    /// <summary>Raised when the plus button is tapped.</summary>
    public event Action? EventTapAddCoins;

    /// <summary>Raised when the add-coins popup opened from this bar reports back.</summary>
    public event Action? EventClose;

    /// <summary>The value shown now.</summary>
    public float DisplayValue => _counter.Shown;

    /// <summary>True while the count moves.</summary>
    public bool IsAnimating => _counter.IsAnimating;

    /// <summary>Reading gives the target; writing a different value starts the count towards it.</summary>
    public float UpdateValueTo
    {
        get => _counter.Target;
        set => _counter.MoveTo(value);
    }

    /// <summary>Shows <paramref name="aValue"/> at once.</summary>
    public CashBarCanvas SetValue(int aValue)
    {
        _counter.Set(aValue);
        WriteText();
        return this;
    }

    /// <summary>The centre of the coin icon in canvas units, where flying coins land.</summary>
    public Vector3 GetCoinPosition() => CoinImage is null ? Vector3.Zero : CanvasPoints.CentreOf(CoinImage);

    public void Show(bool aVisible) => GameObject.SetActive(aVisible);

    /// <summary>The plus button: opens the add-coins popup and follows its answer.</summary>
    public void OnClickAddCoinsButton()
    {
        var popup = UIManager.Get<AddCoinsPopupController>();
        if (popup is not null)
        {
            popup.OnClose(aGranted =>
            {
                if (aGranted)
                {
                    UpdateValueTo = SaveBoxLoader.Load().coins;
                }

                EventClose?.Invoke();
            });
            popup.SetData("Want More Coins?", "Top up your coins").Show();
        }

        EventTapAddCoins?.Invoke();
    }

    protected override void Awake()
    {
        if (!_bound && ButtonAddCoins?.GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClickAddCoinsButton;
            _bound = true;
        }
    }

    protected override void Update()
    {
        if (_counter.Advance(animateSpeed, Time.UnscaledDeltaTime))
        {
            WriteText();
        }
    }

    private void WriteText()
    {
        var whole = (long)MathF.Round(_counter.Shown, MidpointRounding.AwayFromZero);
        if (Text is null || whole == _writtenWhole)
        {
            return;
        }

        _writtenWhole = whole;
        Text.Value = _counter.Format();
    }
}
