using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>One level of the selector's road: a numbered stone in the look of its mode.</summary>
public sealed class IconStandartLevel : Component
{
    /// <summary>The looks, one per mode (filled when the menu is built).</summary>
    public List<IconStandartLevelItem> ListIconLevelStandartItem = [];

    /// <summary>The icon's button (optional).</summary>
    public Button? Button;

    private bool _bound;

    [StaticReset]
    private static void ResetStatics() => EventSelected = null;

    /// <summary>Raised with the icon when the player taps it.</summary>
    public static event Action<IconStandartLevel>? EventSelected;

    public StandartLevelIconModeId ModeId { get; private set; }

    /// <summary>The level number shown (0 for an empty slot).</summary>
    public int NumLevel { get; private set; }

    /// <summary>Shows level <paramref name="numLevel"/> in a mode: its look, its number, its road from level 2 on; stops any pulse.</summary>
    public void Show(int numLevel, StandartLevelIconModeId mode)
    {
        GameObject.SetActive(true);
        HideAllContent();
        ModeId = mode;
        NumLevel = numLevel;
        var item = GetModeContent(mode);
        item?.Icon?.SetActive(true);
        if (item?.TextNumber is { } number)
        {
            number.Value = numLevel.ToString(CultureInfo.InvariantCulture);
        }

        item?.Road?.SetActive(numLevel > 1);
        Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Hides every mode's look (an empty slot keeps its place).</summary>
    public void HideAllContent()
    {
        NumLevel = 0;
        foreach (var item in ListIconLevelStandartItem)
        {
            item.Icon?.SetActive(false);
            item.Road?.SetActive(false);
        }
    }

    /// <summary>The first look of that mode, or none.</summary>
    public IconStandartLevelItem? GetModeContent(StandartLevelIconModeId mode) => ListIconLevelStandartItem.Find(i => i.Mode == mode);

    /// <summary>The endless pulse of the current level, until the next <see cref="Show"/>.</summary>
    public void PinPongAnimation() => PinPongPulse.Start(Transform);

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
}
