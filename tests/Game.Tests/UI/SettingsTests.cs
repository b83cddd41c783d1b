/*
 * Exercises the settings screen through taps and direct calls, and checks each change where it
 * takes effect: the save record, the stored volume, the master mixer, the haptics switch and the
 * time scale. Show comes first in the tests that tap its controls, and a record meant to shape the
 * screen is saved before it. The developer panel is covered too, from typing its code to wiping
 * the store.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Storage;
using Game.Scripts;
using Game.Scripts.UIControllers;
using Platform;
using Xunit;

namespace Game.Tests.UI;

public sealed class SettingsTests : LevelMenuFixture
{
    /// <summary>
    /// NaN equals no expected level, so a missing mixer parameter fails the assertion and can't
    /// pass for 0 dB.
    /// </summary>
    private static float MasterDecibels => AudioMixer.Master.GetFloat(AudioMixer.VolumeParameter, out var db) ? db : float.NaN;

    [Fact]
    public void Sounds_off_show_as_off_at_minus_80_decibels_and_switching_on_plays_fully_and_is_saved()
    {
        Save(s => s.enableSounds = false);

        Settings.Show();
        Assert.False(Settings.toggleSound!.IsOn);
        Assert.Equal(-80f, MasterDecibels);

        Tap(Settings.toggleSound.GameObject);

        Assert.Equal(0f, MasterDecibels);
        Assert.True(Saved.enableSounds);
    }

    [Fact]
    public void The_volume_slider_sets_the_master_mix_is_kept_and_is_silenced_by_the_sound_switch()
    {
        Settings.Show();
        var track = Settings.VolumeSlider!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;

        // Pressing halfway along the track sets the slider to 0.5; the X is worked out from the
        // left edge plus half the width.
        Input.QueuePointer(PointerEventKind.Down, new Vector2(track.X + (track.Width * 0.5f), track.Center.Y));
        Frame();
        Input.QueuePointer(PointerEventKind.Up, new Vector2(track.X + (track.Width * 0.5f), track.Center.Y));
        Frame();

        // The volume is stored as a whole percentage, 0.5 becoming 50, while the mixer gets
        // decibels: 20 * log10(0.5) is about -6.02.
        Assert.Equal(50, Prefs.GetInt(MasterVolume.Key));
        Assert.Equal(-6.02f, MasterDecibels, 0.01f);
        Tap(Settings.toggleSound!.GameObject);
        Assert.Equal(-80f, MasterDecibels);
        // Switching the sound back on must bring back the chosen volume and not full loudness.
        Tap(Settings.toggleSound.GameObject);
        Assert.Equal(-6.02f, MasterDecibels, 0.01f);

        Tap(Settings.ButtonClose!);
        Settings.Show();
        Assert.Equal(0.5f, Settings.VolumeSlider.Value);
    }

    [Fact]
    public void The_vibration_switch_is_saved_and_switches_haptics()
    {
        Settings.Show();

        Tap(Settings.toggleVibro!.GameObject);

        Assert.False(Saved.enableVibro);
        Assert.False(Haptics.Enabled);
        Tap(Settings.toggleVibro.GameObject);
        Assert.True(Haptics.Enabled);
    }

    [Fact]
    public void The_screen_pauses_and_its_close_button_gives_the_time_scale_back_and_calls_back_once()
    {
        var closed = 0;
        Settings.OnClose(() => closed++).Show();
        Assert.Equal(0f, Time.TimeScale);

        Settings.OnCloseButton();
        // The second close must be ignored, or the callback would run twice.
        Settings.OnCloseButton();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_developer_code_opens_the_developer_panel_unless_a_wrong_key_came_first()
    {
        var clear = Settings.ButtonClear!;
        Settings.Show();
        // These keys end with the working code but have one extra key in front. The panel staying
        // shut shows that the code is matched from the first key typed, not by its ending.
        foreach (var key in "331312")
        {
            Settings.OnInvisibleDebugButton(key.ToString());
        }

        Assert.False(clear.ActiveSelf);

        // Hiding and showing the screen starts a new entry, so the wrong key typed before no
        // longer counts.
        Settings.Hide();
        Settings.Show();
        foreach (var key in "31312")
        {
            Settings.OnInvisibleDebugButton(key.ToString());
        }

        Assert.True(clear.ActiveSelf);
        Assert.True(SettingsController.DebugMode);
    }

    [Fact]
    public void The_invisible_buttons_type_their_keys()
    {
        Settings.Show();
        var keys = Settings.GetComponentsInChildren<DebugKeyButton>(true);

        foreach (var key in keys)
        {
            Tap(key.GameObject);
        }

        Assert.Equal(string.Concat(keys.Select(k => k.Key)), Settings.DebugCode);
    }

    [Fact]
    public void The_developer_clear_wipes_the_store_and_quits()
    {
        Settings.OnClear();

        Assert.False(Prefs.HasKey("sessionsCount") || Prefs.HasKey("displayLevelIndex"));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_hud_settings_button_opens_the_screen_and_its_close_gives_the_game_back()
    {
        Tap(Hud.ButtonSettings!);
        Assert.True(Settings.Active);

        Tap(Settings.ButtonClose!);

        Assert.False(Settings.Active);
        Assert.Equal(1f, Time.TimeScale);
    }
}
