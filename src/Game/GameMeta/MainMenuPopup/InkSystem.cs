using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The ink sub-tab of the shop. It sells nothing yet: its icon list is never filled and it takes no
/// taps; the panel shows a short notice while its tab is on.
/// </summary>
public sealed class InkSystem : Component, ISystemUI
{
    public GameObject? IconLineTemplate;

    public CashBarCanvas? CashBarCanvas;

    private readonly List<IconPurchaseInk> _listIcons = [];
    private readonly List<GameObject> _listLines = [];

    /// <summary>The item icons (none).</summary>
    public IReadOnlyList<IconPurchaseInk> Icons => _listIcons;

    public IReadOnlyList<GameObject> Lines => _listLines;

    public void Initialize() => IconLineTemplate?.SetActive(false);

    /// <summary>Shows the panel and refreshes its (empty) icon list.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        foreach (var icon in _listIcons)
        {
            icon.Show(Game.Scripts.Models.PurchaserMode.Open);
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
