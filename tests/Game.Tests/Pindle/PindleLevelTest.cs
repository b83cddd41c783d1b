using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Games.Pindle;
using Game.Scripts;
using Game.Scripts.Audio;
using Pindle.Tests;

namespace Game.Tests.Pindle;

/// <summary>
/// Plays the test levels of the main kind headless: a first scene with the sound and level
/// controllers, the level file loaded beside it, and taps scripted at the objects' screen points.
/// </summary>
public abstract class PindleLevelTest : EngineTest
{
    private static readonly Lazy<string> _content = new(ComposeContent);
    private readonly string _savedRoot;
    private readonly ComponentRegistry _savedRegistry;
    private readonly RecordingAudio _audio = new();
    private readonly GameObject _shell;

    protected PindleLevelTest()
    {
        _savedRoot = ContentFiles.Root;
        _savedRegistry = SceneLoader.Components;
        ContentFiles.Override(_content.Value);
        var registry = new ComponentRegistry();
        registry.AddAssembly(typeof(GameplayPindle).Assembly);
        SceneLoader.Components = registry;
        SceneLoader.ClearCache();
        AudioSource.Backend = _audio;
        Prefs.Use(new MemoryKeyValueStore());
        Input.EnsureInstalled();

        _shell = Make("GameManager");
        var shell = _shell;
        var sounds = Make("SoundController", shell);
        GameSounds.CreateSources(sounds.Transform, SoundingObjectController.WoodSoundCount, 7);
        sounds.AddComponent<SoundController>();
        Make("LevelController", shell).AddComponent<LevelController>();
        Make("GameSettings", shell).AddComponent<GameSettings>();
        Manager = shell.AddComponent<GameManager>();
        Manager.Initialize();
        Manager.Activate();
        Levels.LevelEventTracked += (name, _) =>
        {
            if (name == "LevelFailEvent")
            {
                FailReports++;
            }
        };
        LevelScreens.EventFailShown += () => FailShownAt.Add(Time.GameTime);
        LevelScreens.EventWinShown += () => WinShownAt.Add(Time.GameTime);
    }

    protected GameManager Manager { get; }


    protected List<double> FailShownAt { get; } = new();

    protected List<double> WinShownAt { get; } = new();

    /// <summary>Losses the level controller reported (its "LevelFailEvent").</summary>
    protected int FailReports { get; private set; }

    /// <summary>Names of the sounds started, in order.</summary>
    protected List<string> Played => _audio.Played;

    protected LevelController Levels => GameManager.Get<LevelController>()!;

    protected LocationManager Location => Levels.LocationManager!;

    protected EnemyController Enemies => Location.Get<EnemyController>()!;

    protected GameplayPindle Gameplay => Location.Get<GameplayPindle>()!;

    /// <summary>Loads a test level and runs the frame in which it starts.</summary>
    protected void Load(string aLevel)
    {
        SceneLoader.LoadScene(aLevel);
        Frame();
        Frame();
    }

    protected static T Find<T>(string aName) where T : Component =>
        GameObject.FindObjectsOfType<T>(true).First(c => c.Name == aName);

    protected static Transform Placement(string aName) => Find<Component>(aName).Transform;

    protected static SleepWakeupEntity Entity(string aName) => Find<SleepWakeupEntity>(aName);

    /// <summary>The screen point (pixels) where a world point is drawn.</summary>
    protected static Vector2 ScreenOf(Vector3 aWorld)
    {
        var p = Camera.Main!.WorldToScreenPoint(aWorld);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses and releases on an object, one frame apart.</summary>
    protected static void Tap(string aName)
    {
        var at = ScreenOf(Placement(aName).Position);
        Input.QueuePointer(PointerEventKind.Down, at);
        Frame();
        Input.QueuePointer(PointerEventKind.Up, at);
        Frame();
    }

    /// <summary>Taps an object and runs until its wake-up request has been answered.</summary>
    protected static void Wake(string aName)
    {
        Tap(aName);
        Step(0.05);
    }

    protected static void PressKey(Key aKey)
    {
        Input.ReportKeyHeld(aKey);
        Frame();
    }

    /// <summary>Runs until the condition holds; fails the test when it does not within the time.</summary>
    protected static double RunUntil(Func<bool> aCondition, double aMaxSeconds, string aWhat)
    {
        var ok = Engine.Hosting.HeadlessDriver.RunUntil(aCondition, aMaxSeconds);
        Xunit.Assert.True(ok, $"{aWhat} did not happen within {aMaxSeconds} s");
        return Time.GameTime;
    }

    public override void Dispose()
    {
        // Destroying the shell lets the level controller leave the level-start event before the reset.
        GameObject.DestroyImmediate(_shell);
        base.Dispose();
        SceneLoader.ClearCache();
        SceneLoader.Components = _savedRegistry;
        ContentFiles.Override(_savedRoot);
        AudioSource.Backend = SilentAudioBackend.Instance;
        GC.SuppressFinalize(this);
    }

    /// <summary>A content folder with the shipped prefabs and the test levels.</summary>
    private static string ComposeContent() => ComposeContent("pindle-gameplay-" + Environment.ProcessId, Path.Combine("Pindle", "Levels"));

    /// <summary>
    /// A content folder under the temporary folder named <paramref name="aFolder"/>, with the shipped
    /// prefabs and the test levels of <paramref name="aLevels"/> (relative to the test binaries).
    /// </summary>
    protected static string ComposeContent(string aFolder, string aLevels)
    {
        var shipped = ContentFiles.Root;
        var root = Path.Combine(Path.GetTempPath(), aFolder);
        CopyTree(Path.Combine(shipped, SceneFiles.PrefabsFolder), Path.Combine(root, SceneFiles.PrefabsFolder));
        CopyTree(Path.Combine(AppContext.BaseDirectory, aLevels), Path.Combine(root, SceneFiles.LevelsFolder));
        return root;
    }

    private static void CopyTree(string aFrom, string aTo)
    {
        Directory.CreateDirectory(aTo);
        foreach (var file in Directory.EnumerateFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    private sealed class RecordingAudio : IAudioBackend
    {
        public List<string> Played { get; } = new();

        public bool IsAudible => false;

        public void Play(AudioSource source) => Played.Add(source.Name);

        public void Stop(AudioSource source)
        {
        }

        public void Update(AudioSource source, float gain)
        {
        }

        public void Release(AudioSource source)
        {
        }

        public void SetPaused(bool paused)
        {
        }
    }
}
