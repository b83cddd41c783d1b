using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Kelvane.Integrations.Config;
using Pindle.Tests;

namespace Game.Tests.UI;

/// <summary>
/// The screen registry as the first scene holds it (the fade first, then the screens around play),
/// a memory store for the save record, a configuration record and a recording level side.
/// </summary>
public abstract class ScreensFixture : EngineTest
{
    /// <param name="aMoreScreens">Builds more screens under the registry (after the screens around play), before it is initialised.</param>
    protected ScreensFixture(Action<Transform>? aMoreScreens = null)
    {
        Prefs.Use(new MemoryKeyValueStore());
        Config = new KelvaneConfig();
        ScreenConfig.Override = Config;
        Level = new RecordingLevelFlow();
        LevelFlow.Current = Level;
        ScreenSounds.Player = Sounds.Add;
        DebriefingController.RewardRandom = new Random(5);
        FlyingCoinCanvas.FlightRandom = new Random(6);

        var registry = new GameObject("UIManager");
        var ui = registry.AddComponent<UIManager>();
        var fadeRoot = new GameObject("TransitionController", registry.Transform);
        fadeRoot.AddComponent<Canvas>().SortOrder = 1000;
        fadeRoot.AddComponent<RectTransform>().Stretch();
        var cover = new GameObject("Cover", fadeRoot.Transform).AddComponent<Image>();
        cover.RectTransform.Stretch();
        cover.Color = Color.Black.WithAlpha(0);
        cover.RaycastTarget = true;
        Fade = fadeRoot.AddComponent<TransitionController>();
        HudScreens.AddTo(registry.Transform);
        aMoreScreens?.Invoke(registry.Transform);
        ui.Initialize();
        ui.Activate();

        Hud = UIManager.Get<InGameController>()!;
        Win = UIManager.Get<DebriefingController>()!;
        Fail = UIManager.Get<FailController>()!;
        Coins = UIManager.Get<FlyingCoinsControllerCanvas>()!;
        Input.EnsureInstalled();
    }

    protected KelvaneConfig Config { get; }

    protected RecordingLevelFlow Level { get; }

    protected List<string> Sounds { get; } = [];

    protected TransitionController Fade { get; }

    protected InGameController Hud { get; }

    protected DebriefingController Win { get; }

    protected FailController Fail { get; }

    protected FlyingCoinsControllerCanvas Coins { get; }

    protected static SaveBox Saved => SaveBoxLoader.Load();

    protected static void Save(Action<SaveBox> aChange)
    {
        var box = SaveBoxLoader.Load();
        aChange(box);
        SaveBoxLoader.Write(box);
    }

    /// <summary>Presses and releases the pointer over the middle of a widget, one frame each.</summary>
    protected static void Tap(GameObject aWidget)
    {
        var at = aWidget.GetComponent<RectTransform>()!.ScreenRect.Center;
        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, at);
        Frame();
    }

    /// <summary>Records what the screens ask of the level; a load completes 0.3 s of real time later.</summary>
    protected sealed class RecordingLevelFlow : ILevelFlow
    {
        public const float LoadSeconds = 0.3f;

        public List<string> Calls { get; } = [];

        public List<string> Loads { get; } = [];

        public bool IsLastLocation { get; set; } = true;

        public string LastScene { get; set; } = "Level_03";

        public void LocationComplete() => Calls.Add("LocationComplete");

        public void LevelComplete() => Calls.Add("LevelComplete");

        public void UnloadLocationAndLoadNext() => Calls.Add("NextLocation");

        public void DeactivatePlay() => Calls.Add("DeactivatePlay");

        /// <summary>When set, no display index names a level (none of the configured levels is in the build).</summary>
        public bool NoNames { get; set; }

        public string GetLevelNameByIndex(int aLevelIndex) => NoNames ? "" : $"Level_{aLevelIndex + 1:00}";

        public void UnloadCurrentAndLoad(string aSceneName, Action aOnLoaded)
        {
            Loads.Add(aSceneName);
            Tweens.Delay(LoadSeconds, () =>
            {
                LastScene = aSceneName;
                aOnLoaded();
            }).SetUnscaled();
        }
    }
}
