using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The level selector tab: the road of levels around the current one (upcoming levels above it,
/// passed ones below), the play button that starts the current level, and the settings button.
/// </summary>
public sealed class StandartSelectorSystem : Component, ISystemUI
{
    /// <summary>How far the road sits lower when the player stands at the first level (an empty slot below it).</summary>
    public const float FirstLevelShift = 90f;

    /// <summary>The layout holding the level icons, in sibling order (top first).</summary>
    public RectTransform? IconsParent;

    /// <summary>The icon among them that stands for the current level.</summary>
    public IconStandartLevel? CurrentIcon;

    public ScrollView? ScrollRect;

    public Ease EaseScaleEffect = Ease.OutElastic;

    public Vector3 StartScaleEffect = Vector3.Zero;

    /// <summary>Seconds of the scroll view's pop-in, on real time.</summary>
    public float DelayEffect = 0.5f;

    public GameObject? ButtonPlay;

    public GameObject? ButtonSettings;

    private bool _bound;

    /// <summary>Raised by the first tap on play after a show.</summary>
    public event Action? EvenPlayButtonClicked;

    /// <summary>True from a show to the first tap on play (so a double tap starts the level once).</summary>
    public bool Active { get; private set; }

    public void Initialize()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        ButtonBinding.OnClick(ButtonPlay, OnClickButtonPlay);
        ButtonBinding.OnClick(ButtonSettings, OnClickSettingButton);
    }

    /// <summary>Lays the road out round the saved level and pops it in.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Active = true;
        var d = SaveBoxLoader.Load().displayLevelIndex;
        if (IconsParent is not null && CurrentIcon is not null)
        {
            var icons = IconsParent.Transform;
            var c = CurrentIcon.Transform.GetSiblingIndex();
            var n = icons.ChildCount;
            for (var i = c - 1; i >= 0; i--)
            {
                IconAt(icons, i)?.Show(d + 2 + (c - 1 - i), StandartLevelIconModeId.Close);
            }

            for (var i = c + 1; i < n; i++)
            {
                var k = d - (i - c - 1);
                var icon = IconAt(icons, i);
                if (k > 0)
                {
                    icon?.Show(k, StandartLevelIconModeId.Passed);
                }
                else if (k == 0 && icon is not null)
                {
                    icon.GameObject.SetActive(true);
                    icon.HideAllContent();
                }
                else
                {
                    icon?.Hide();
                }
            }

            CurrentIcon.Show(d + 1, StandartLevelIconModeId.Current);
            CurrentIcon.PinPongAnimation();
            IconsParent.AnchoredPosition = new Vector2(0, d == 0 ? FirstLevelShift : 0);
        }

        if (ScrollRect is not null)
        {
            var scroll = ScrollRect.Transform;
            Tweens.Kill(scroll);
            scroll.LocalScale = StartScaleEffect;
            Tweens.Scale(scroll, Vector3.One, DelayEffect).SetEase(EaseScaleEffect).SetUnscaled();
        }
    }

    public void Hide()
    {
        Active = false;
        GameObject.SetActive(false);
    }

    /// <summary>The play button: starts the current level once.</summary>
    public void OnClickButtonPlay()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        ScreenSounds.Play("ButtonTap");
        EvenPlayButtonClicked?.Invoke();
    }

    /// <summary>The settings button: opens the settings screen, which hides itself when closed.</summary>
    public void OnClickSettingButton() => UIManager.Get<SettingsController>()?.OnClose(null).Show();

    private static IconStandartLevel? IconAt(Transform aParent, int aIndex) => aParent.GetChild(aIndex).GameObject.GetComponent<IconStandartLevel>();
}
