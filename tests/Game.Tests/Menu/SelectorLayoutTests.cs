/*
 * Builds a selector by hand, without prefabs, and checks how it fills its icons from the saved
 * level index. The constructor makes six icons, each with a look and a road for every mode, and
 * hands them over before Initialize. A test then writes the index with SaveLevel and calls Show,
 * which reads the save, lays out the road, restarts the pulse and makes the play button usable
 * again. Shown turns an icon into a short text so that a whole layout compares as one list.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Menu;

/// <summary>The selector's road laid out round the saved level: six icons with the current one at sibling index 3.</summary>
public sealed class SelectorLayoutTests : EngineTest
{
    private readonly StandartSelectorSystem _selector;
    private readonly List<IconStandartLevel> _icons = [];

    public SelectorLayoutTests()
    {
        Prefs.Use(new MemoryKeyValueStore());
        var root = Make("Selector");
        root.AddComponent<RectTransform>();
        _selector = root.AddComponent<StandartSelectorSystem>();
        var parent = Make("IconsParent", root).AddComponent<RectTransform>();
        _selector.IconsParent = parent;
        for (var i = 0; i < 6; i++)
        {
            var icon = Make("Icon" + i, parent.GameObject).AddComponent<IconStandartLevel>();
            foreach (var mode in Enum.GetValues<StandartLevelIconModeId>())
            {
                var look = Make(mode.ToString(), icon.GameObject);
                // The road hangs under the icon and not under the look, so a look can be visible
                // with its road hidden.
                icon.ListIconLevelStandartItem.Add(new IconStandartLevelItem
                {
                    Mode = mode,
                    Icon = look,
                    TextNumber = Make("Number", look).AddComponent<Text>(),
                    Road = Make(mode + "Road", icon.GameObject),
                });
            }

            _icons.Add(icon);
        }

        // Has to be set before Initialize; the expected layouts count from this fourth child.
        _selector.CurrentIcon = _icons[3];
        _selector.Initialize();
    }

    private static void SaveLevel(int aDisplayIndex)
    {
        // Loads the record before changing it, so the other saved fields keep their values.
        var box = SaveBoxLoader.Load();
        box.displayLevelIndex = aDisplayIndex;
        SaveBoxLoader.Write(box);
    }

    /// <summary>What child i shows: its number and mode, "empty" for a slot with no look, "hidden" for a hidden icon; with its road.</summary>
    private string Shown(int i)
    {
        var icon = _icons[i];
        if (!icon.GameObject.ActiveSelf)
        {
            return "hidden";
        }

        // Takes the first active look, so two active looks on one icon would go unnoticed here.
        var look = icon.ListIconLevelStandartItem.FirstOrDefault(l => l.Icon!.ActiveSelf);
        if (look is null)
        {
            return "empty";
        }

        return $"{look.TextNumber!.Value} {look.Mode}{(look.Road!.ActiveSelf ? " road" : "")}";
    }

    /// <summary>
    /// Slot i shows level index + 4 - i. For index 0 that is 4, 3, 2, 1, then 0 gives an empty slot
    /// and -1 a hidden icon, and the parent is shifted by 90. For index 5 it runs from 9 down to 4
    /// with no shift.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "4 Close road", "3 Close road", "2 Close road", "1 Current", "empty", "hidden" }, 90f)]
    [InlineData(5, new[] { "9 Close road", "8 Close road", "7 Close road", "6 Current road", "5 Passed road", "4 Passed road" }, 0f)]
    public void Upcoming_levels_stand_above_the_current_one_and_passed_ones_below(int aDisplayIndex, string[] aExpected, float aShift)
    {
        SaveLevel(aDisplayIndex);
        _selector.Show();

        Assert.Equal(aExpected, Enumerable.Range(0, 6).Select(Shown));
        Assert.Equal(aShift, _selector.IconsParent!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_current_level_pulses_to_1_05_and_back_each_half_second_until_the_next_show()
    {
        SaveLevel(2);
        _selector.Show();
        var scales = new List<float>();
        // Four samples 0.25 s apart cover one full pulse: half way up, top, half way down, rest.
        for (var i = 0; i < 4; i++)
        {
            Step(0.25);
            scales.Add(_icons[3].Transform.LocalScale.X);
        }

        // Rounds to steps of 0.005, so small timing errors in the scale do not fail the
        // comparison.
        Assert.Equal([1.025f, 1.05f, 1.025f, 1f], scales.Select(s => MathF.Round(s * 200) / 200));
        // Show is called again to prove that it puts the scale back to 1 at once.
        _selector.Show();
        Assert.Equal(1f, _icons[3].Transform.LocalScale.X);
    }

    [Fact]
    public void A_double_tap_on_play_starts_the_level_once()
    {
        var starts = 0;
        _selector.EvenPlayButtonClicked += () => starts++;
        _selector.Show();

        _selector.OnClickButtonPlay();
        _selector.OnClickButtonPlay();
        Assert.Equal(1, starts);

        // A new Show accepts one more press, so the count goes to 2 and not 3 or 4.
        _selector.Show();
        _selector.OnClickButtonPlay();
        Assert.Equal(2, starts);
    }
}
