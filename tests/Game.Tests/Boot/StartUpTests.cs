/*
 * Runs the start sequence and checks what it writes to the save, the order in which it wakes the
 * controllers, its timing, and the settings it applies to sound and haptics. Most tests prepare
 * the store, the configuration or the platform first, then build the first scene and run frames
 * until start-up is complete. Results are read back through SaveBoxLoader, the static registries
 * and the scene. The timing tests step the clock themselves, so their figures add up from one step
 * to the next.
 */
using Engine;
using Engine.Audio;
using Engine.Routines;
using Game.Scripts;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Platform;
using Xunit;

namespace Game.Tests.Boot;

public class StartUpTests : BootTest
{
    [Fact]
    public void The_first_start_ever_writes_the_first_start_record()
    {
        var scene = StartGame();

        var save = SaveBoxLoader.Load();
        Assert.Equal((1, 6, 200, 2, 0), (save.sessionsCount, save.hearts, save.coins, save.freeHintCount, save.reservHintCount));
        // The date is stored as text, so the expected value is formatted by the same
        // culture-dependent ToString.
        Assert.Equal(DateTime.MinValue.ToString(), save.lastHeartLaunchDate);
        Assert.Equal(1, scene.Main.SaveBox!.sessionsCount);
        Assert.Same(GameManager.Get<GameSettings>(), scene.Main.GameData);
    }

    [Fact]
    public void The_first_start_takes_the_free_hints_from_the_configuration()
    {
        // Without this setting a first start gives 2 free hints, so 4 can only come from the
        // configuration.
        WriteConfig("""{ "game_config": { "DefaultHintCount": 4 } }""");

        StartGame();

        Assert.Equal(4, SaveBoxLoader.Load().freeHintCount);
    }

    [Fact]
    public void A_second_start_counts_the_session_keeps_the_meta_values_and_drops_reserved_hints()
    {
        // "later" is no date on purpose: the text must come through unchanged. Of the values set
        // here, only the session count (1 to 2) and the reserved hints (4 to 0) may change.
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 1, hearts = 3, coins = 57, freeHintCount = 1, reservHintCount = 4, lastHeartLaunchDate = "later" });

        StartGame();

        var save = SaveBoxLoader.Load();
        Assert.Equal((2, 3, 57, 1, 0, "later"), (save.sessionsCount, save.hearts, save.coins, save.freeHintCount, save.reservHintCount, save.lastHeartLaunchDate));
    }

    /// <summary>
    /// The number counts from 1 and the saved index from 0, so 5 gives 4 and 1,000,000 gives
    /// 999,999. Zero and anything above a million leave the saved 39 alone. In the last row the
    /// number is off and the hugely negative saved index comes back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 39, 39)]
    [InlineData(5, 39, 4)]
    [InlineData(5, 0, 4)]
    [InlineData(1_000_000, 39, 999_999)]
    [InlineData(1_000_001, 39, 39)]
    [InlineData(int.MaxValue, 39, 39)]
    [InlineData(0, -2147483608, 0)]
    public void FirstLevelNumber_above_zero_and_up_to_a_million_sets_the_level_at_every_start(int aFirstLevelNumber, int aSavedIndex, int aExpectedIndex)
    {
        UseLevels(); // the saved index stands whatever levels ship
        WriteConfig("{ \"game_config\": { \"FirstLevelNumber\": " + aFirstLevelNumber + " } }");
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 3, displayLevelIndex = aSavedIndex });

        StartGame();

        Assert.Equal(aExpectedIndex, SaveBoxLoader.Load().displayLevelIndex);
    }

    [Fact]
    public void A_cached_configuration_with_an_empty_level_list_starts_on_the_default_list()
    {
        UseLevels("L_1");
        WriteConfig("""{ "game_config": { "Levels": [] } }""");

        StartGame();

        // An empty list counts as no list: the 130 default levels take its place, and the first of
        // them is L_1, the one level supplied here.
        Assert.Equal(130, Kelvane.Kelvane.Data.GameConfig.Levels.Length);
        Assert.Equal("L_1", GameManager.Get<LevelManager>()!.LastScene);
    }

    [Fact]
    public void Screens_are_initialised_before_game_controllers_and_everything_before_any_activation()
    {
        var scene = FirstSceneBuilder.Build();
        var recorder = new CallRecorder();
        // Screens and game controllers are added alternately, so the grouped order expected below
        // can't come from the order of creation.
        AddRecorded<RecordingScreen>(scene.UIManager.GameObject, "S1", recorder);
        AddRecorded<RecordingGameController>(scene.GameManager.GameObject, "G1", recorder);
        AddRecorded<RecordingScreen>(scene.UIManager.GameObject, "S2", recorder);
        AddRecorded<RecordingGameController>(scene.GameManager.GameObject, "G2", recorder);

        // Nothing may run by 1.9 s, and both passes must be over by 2.1 s.
        Step(1.9);
        Assert.Empty(recorder.Calls);
        Step(0.2);

        Assert.Equal(
            ["S1.Initialize", "S2.Initialize", "G1.Initialize", "G2.Initialize", "S1.Activate", "S2.Activate", "G1.Activate", "G2.Activate"],
            recorder.Calls);
        Assert.True(GameManager.Initialized);
        Assert.Same(scene.UIManager, UIManager.Current);
        Assert.NotNull(GameManager.Get<SoundController>());
        Assert.NotNull(UIManager.Get<TransitionController>());
    }

    [Fact]
    public void Start_up_waits_for_the_sdk_polling_every_quarter_second()
    {
        var sdk = Make("Kelvane");
        // The SDK object stays inactive until its extension is set and the managers exist;
        // SetActive(true) below then lets it start with everything in place.
        sdk.SetActive(false);
        sdk.AddComponent<Kelvane.Kelvane>().Extension = sdk.AddComponent<ReadyAfter>();
        var main = Make("Main").AddComponent<Main>();
        var games = Make("GameManager");
        games.AddComponent<GameManager>();
        Make("UIManager").AddComponent<UIManager>();
        sdk.SetActive(true);

        // The SDK is ready at 2.6 s, but start-up notices only at its next quarter-second poll,
        // 2.75 s. So the registry is still uninitialised at 2.7 s and initialised at 2.8 s.
        Step(2.6);
        Assert.True(Kelvane.Kelvane.Initialized);
        Assert.False(GameManager.Initialized);
        Step(0.1);
        Assert.False(GameManager.Initialized);
        Step(0.1);
        Assert.True(GameManager.Initialized);
        Assert.False(main.IsStartUpComplete);
    }

    [Fact]
    public void The_fade_covers_the_screen_then_opens_on_the_level_area()
    {
        UseLevels(); // an empty level area: the timings are those of the fade alone
        var scene = FirstSceneBuilder.Build();
        var loading = scene.Main.LoadingContentIOS!;

        Step(0.1);
        Assert.True(loading.ActiveSelf);
        Assert.False(scene.Main.LoadingContentAndroid!.ActiveSelf);
        // The clock is now at 3.6 s and the fade about half closed. The loading picture must stay
        // until the cover is opaque, or its removal would be seen.
        Step(3.5);
        var fade = UIManager.Get<TransitionController>()!;
        Assert.True(fade.Active);
        Assert.InRange(fade.Opacity, 0.3f, 0.7f);
        Assert.True(loading.ActiveSelf);

        // At 4.1 s the picture is gone but the fade is still opening; start-up ends by 4.25 s,
        // with the fade inactive and at zero opacity.
        Step(0.5);
        Assert.False(loading.ActiveSelf);
        Assert.False(scene.Main.IsStartUpComplete);
        Step(0.15);

        Assert.True(scene.Main.IsStartUpComplete);
        Assert.False(fade.Active);
        Assert.Equal(0f, fade.Opacity);
    }

    [Fact]
    public void Development_runs_start_at_once_with_short_fades()
    {
        PlatformInfo.IsDevelopment = true;
        UseLevels(); // an empty level area: the timings are those of the fade alone
        var scene = FirstSceneBuilder.Build();

        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete, 1));
        // A normal start takes about 4 s. The lower bound shows that the fades are shortened, not
        // skipped.
        Assert.InRange(Time.RealTime, 0.1, 0.25);
        Assert.False(scene.Main.LoadingContentAndroid!.ActiveSelf);
    }

    [Fact]
    public void Android_shows_its_own_loading_picture()
    {
        // Set before the scene is built and its first frame runs, as that frame already shows the
        // picture for the platform.
        PlatformInfo.Platform = RuntimePlatformId.Android;
        var scene = FirstSceneBuilder.Build();

        Frame();

        Assert.True(scene.Main.LoadingContentAndroid!.ActiveSelf);
        Assert.False(scene.Main.LoadingContentIOS!.ActiveSelf);
    }

    /// <summary>
    /// The switch wins: with sounds off the result is -80 whatever the level. With them on, no
    /// saved level means full volume, 50 percent gives 20 × log10(0.5) = -6.02 dB, 0 gives the
    /// floor of -80, and 250 is held at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(true, null, 0f)]
    [InlineData(false, null, -80f)]
    [InlineData(true, 50, -6.02f)]
    [InlineData(false, 50, -80f)]
    [InlineData(true, 0, -80f)]
    [InlineData(true, 250, 0f)]
    public void The_master_volume_follows_the_sound_switch_and_the_saved_volume_level(bool aSoundsOn, int? aPercent, float aDecibels)
    {
        // No row expects -40, so a start that left the mixer untouched would fail.
        AudioMixer.Master.SetFloat(AudioMixer.VolumeParameter, -40f);
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 1, enableSounds = aSoundsOn });
        // A null percentage leaves the key unwritten, which is a different case from a saved 0.
        if (aPercent is { } percent)
        {
            Engine.Storage.Prefs.SetInt(MasterVolume.Key, percent);
        }

        StartGame();

        Assert.True(AudioMixer.Master.GetFloat(AudioMixer.VolumeParameter, out var db));
        Assert.Equal(aDecibels, db, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Haptics_follow_the_vibration_switch(bool aVibro)
    {
        // Starts from the opposite value, so the check passes only if start-up sets it.
        Haptics.Enabled = !aVibro;
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 1, enableVibro = aVibro });

        StartGame();

        Assert.Equal(aVibro, Haptics.Enabled);
    }

    [Fact]
    public void ClearOnStart_wipes_the_store_so_the_start_counts_as_the_first()
    {
        SaveBoxLoader.Write(new SaveBox { sessionsCount = 7, coins = 3 });
        var scene = FirstSceneBuilder.Build();
        // The flag must be set after the build but before any frame runs, since start-up then
        // wipes the store before reading the save. The 7 sessions and 3 coins give way to the
        // first-start values 1 and 200.
        scene.Main.ClearOnStart = true;

        Assert.True(Engine.Hosting.HeadlessDriver.RunUntil(() => scene.Main.IsStartUpComplete, 10));

        var save = SaveBoxLoader.Load();
        Assert.Equal((1, 200), (save.sessionsCount, save.coins));
    }

    [Fact]
    public void A_level_named_for_the_development_path_is_used_once()
    {
        GameSettings.NameSceneToLoad = "L_9";

        StartGame();

        Assert.Equal("", GameSettings.NameSceneToLoad);
    }

    [Fact]
    public void A_delay_hosted_in_a_level_is_dropped_when_the_level_is_unloaded()
    {
        StartGame();
        var level = SceneManager.CreateScene("L_1");
        // Make is called next and must put its object in the level, so the level has to be the
        // active scene first.
        SceneManager.ActiveScene = level;
        var host = Make("LevelObject").AddComponent<RecordingGameController>();
        var called = 0;
        Delay.Second(host, 0.5f, () => called++);
        Delay.Frames(host, 10, () => called++);

        // Neither delay has run out yet at this point; the unload has to cancel both while they
        // are pending.
        Step(0.1);
        SceneManager.Unload(level);
        Step(1);

        Assert.Equal(0, called);
    }

    /// <summary>
    /// The two recording types share no base member for the recorder, hence the switch on the type.
    /// No name is set here: steps are recorded under the name of the object made for the component.
    /// </summary>
    private static void AddRecorded<T>(GameObject aRegistry, string aName, CallRecorder aRecorder) where T : Component, new()
    {
        var c = Make(aName, aRegistry).AddComponent<T>();
        switch (c)
        {
            case RecordingScreen s:
                s.Recorder = aRecorder;
                break;
            case RecordingGameController g:
                g.Recorder = aRecorder;
                break;
        }
    }

    /// <summary>Holds the SDK start-up back until 2.6 s of game time.</summary>
    private sealed class ReadyAfter : Component, Kelvane.Kelvane.IExtension
    {
        public System.Collections.IEnumerator OnPreInit()
        {
            yield return Wait.Seconds(2.6f);
        }

        public System.Collections.IEnumerator ShowDefaultConsentDialog()
        {
            // An iterator that ends at once, so the consent step adds no time to the 2.6 s.
            yield break;
        }
    }
}
