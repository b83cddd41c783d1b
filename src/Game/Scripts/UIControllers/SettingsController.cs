using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Storage;
using Engine.UI;
using Game.Scripts.Data;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Platform;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The settings screen: the sound switch (mute), the master volume slider, the vibration switch, the
/// version and configuration captions, and a hidden developer panel that opens after the developer
/// code is typed on invisible buttons. Every change is written at once and applied through the master
/// mix. The screen pauses the game while shown.
/// </summary>
public sealed class SettingsController : Component, IControllerUI
{
    /// <summary>Set once the developer code has been entered; nothing else reads it.</summary>
    public static bool DebugMode;

    public Toggle? toggleSound;
    public Toggle? toggleVibro;

    /// <summary>The master volume level (0..1) while the sound switch is on.</summary>
    public Slider? VolumeSlider;

    public Text? TextVersion;
    public Text? TextConfig;
    public GameObject? ButtonClose;

    /// <summary>Developer buttons, hidden until the code is entered.</summary>
    public List<GameObject> DebugButtons = [];

    /// <summary>The developer button that wipes the store and quits.</summary>
    public GameObject? ButtonClear;

    /// <summary>The code typed on the invisible buttons that opens the developer panel; five characters.</summary>
    public string DeveloperCode = "31312";

    private Action? _callbackHide;
    private string _debugCode = "";
    private readonly TimeScaleHold _pause = new();
    private ViewUI? _view;
    private AudioMixer _audioMixer = AudioMixer.Master;
    private bool _bound;

    public bool Active { get; private set; }

    [StaticReset]
    private static void ResetStatics() => DebugMode = false;

    /// <summary>The keys typed on the invisible buttons since the screen was shown.</summary>
    public string DebugCode => _debugCode;

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
        _audioMixer = GameManager.Get<SoundController>()?.AudioMixer ?? AudioMixer.Master;
        if (_bound)
        {
            return;
        }

        _bound = true;
        UIButtons.Bind(ButtonClose, OnCloseButton);
        UIButtons.Bind(ButtonClear, OnClear);
        if (toggleSound is not null)
        {
            toggleSound.ValueChanged += OnSoundToggle;
        }

        if (toggleVibro is not null)
        {
            toggleVibro.ValueChanged += OnVibroToggle;
        }

        if (VolumeSlider is not null)
        {
            VolumeSlider.ValueChanged += OnVolumeSlider;
        }

        foreach (var key in GetComponentsInChildren<DebugKeyButton>(true))
        {
            var typed = key.Key;
            UIButtons.Bind(key.GameObject, () => OnInvisibleDebugButton(typed));
        }
    }

    public void Activate()
    {
        var build = BuildVersion.Load() ?? "?";
        if (TextVersion is not null)
        {
            TextVersion.Value = "Ver " + PlatformInfo.AppVersion + " (build " + build + ")";
        }

        if (TextConfig is not null)
        {
            var config = global::Kelvane.Kelvane.Initialized ? global::Kelvane.Kelvane.Data.CurrentConfigVersion : "";
            TextConfig.Value = "Config " + config;
        }
    }

    /// <summary>Sets the callback the close button calls once; returns the screen.</summary>
    public SettingsController OnClose(Action? aCallback)
    {
        _callbackHide = aCallback;
        return this;
    }

    public void Show()
    {
        var save = SaveBoxLoader.Load();
        ApplyVolume(save.enableSounds);
        toggleSound?.SetIsOnWithoutNotify(save.enableSounds);
        toggleVibro?.SetIsOnWithoutNotify(save.enableVibro);
        VolumeSlider?.SetValueWithoutNotify(MasterVolume.Level);
        _pause.Take();
        foreach (var debug in DebugButtons)
        {
            debug.SetActive(DebugMode);
        }

        _view?.Show();
        Active = true;
    }

    /// <summary>Hides the panel and forgets the typed keys; gives back the time scale if the close button did not.</summary>
    public void Hide()
    {
        _pause.Release();
        _debugCode = "";
        _view?.Hide();
        Active = false;
    }

    /// <summary>The close button: gives back the time scale and calls the hide callback once.</summary>
    public void OnCloseButton()
    {
        _pause.Release();
        var callback = _callbackHide;
        _callbackHide = null;
        if (callback is not null)
        {
            callback();
        }
        else
        {
            Hide();
        }
    }

    public void OnSoundToggle(bool aOn)
    {
        var save = SaveBoxLoader.Load();
        save.enableSounds = aOn;
        ApplyVolume(aOn);
        SaveBoxLoader.Write(save);
    }

    public void OnVibroToggle(bool aOn)
    {
        var save = SaveBoxLoader.Load();
        save.enableVibro = aOn;
        SaveBoxLoader.Write(save);
        Haptics.Enabled = aOn;
    }

    public void OnVolumeSlider(float aLevel)
    {
        MasterVolume.Save(aLevel);
        ApplyVolume(SaveBoxLoader.Load().enableSounds);
    }

    /// <summary>
    /// An invisible button: its key is added to the typed code, and the developer panel opens when the
    /// whole code matches. A wrong key is kept, so the code cannot match again until the screen is shown anew.
    /// </summary>
    public void OnInvisibleDebugButton(string aDebugKey)
    {
        _debugCode += aDebugKey;
        if (!string.Equals(_debugCode, DeveloperCode, StringComparison.Ordinal))
        {
            return;
        }

        foreach (var debug in DebugButtons)
        {
            debug.SetActive(true);
        }

        DebugMode = true;
    }

    /// <summary>The developer clear button: wipes every saved key and quits the game.</summary>
    public void OnClear()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        Application.Quit();
    }

    private void ApplyVolume(bool aSoundsOn) =>
        _audioMixer.SetFloat(AudioMixer.VolumeParameter, MasterVolume.Decibels(aSoundsOn, MasterVolume.Level));
}
