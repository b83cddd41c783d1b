using System.Numerics;
using Engine;
using Engine.IO;
using Engine.Rendering;
using Game.Scripts.Models;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Scripts;

/// <summary>
/// Development tool: walks through the levels <see cref="FromLevel"/> .. <see cref="ToLevel"/>, then
/// the scenes of <see cref="ExtraScenes"/> by name, and saves a picture of each through the level
/// camera, <see cref="ShotDelay"/> seconds after it starts. It does nothing unless
/// <see cref="ActivateOnStart"/> is set before activation.
/// </summary>
public sealed class ScreenshotsController : Component, IGameController
{
    private const string Sender = "[ScreenshotsController]";

    /// <summary>First level number (1-based) to capture.</summary>
    public int FromLevel = 1;

    /// <summary>Last level number (1-based) to capture.</summary>
    public int ToLevel = 100;

    /// <summary>Picture width and height in pixels (each rounded to the nearest whole number, halves to even).</summary>
    public Vector2 Size = new(540, 960);

    /// <summary>Folder the pictures go to in development runs; empty: the data folder.</summary>
    public string filePath = "";

    /// <summary>Authored; the file names do not use it.</summary>
    public string fileNamePreff = "L_";

    /// <summary>Seconds of game time after a level start before its picture is taken.</summary>
    public float ShotDelay = 1f;

    /// <summary>The tool runs only when this is set.</summary>
    public bool ActivateOnStart;

    /// <summary>Scenes captured by name after the levels of the range (levels outside the level list, such as the challenge levels).</summary>
    public List<string> ExtraScenes = new();

    private bool _activated;
    private bool _subscribed;
    private int _extraIndex = -1;

    /// <summary>True while the tool walks through the levels.</summary>
    public bool Active { get; private set; }

    /// <summary>The files written so far, in order.</summary>
    public List<string> Saved { get; } = new();

    /// <summary>Raised once the tool has deactivated (the last level was captured, or it was stopped).</summary>
    public event Action? EventDeactivated;

    public void Initialize()
    {
    }

    public void Activate()
    {
        if (!ActivateOnStart || _activated)
        {
            return;
        }

        _activated = true;
        Active = true;
        var save = SaveBoxLoader.Load(new SaveBox());
        save.displayLevelIndex = Math.Max(0, FromLevel - 1);
        SaveBoxLoader.Write(save);
        LevelLocations.EVENT_LEVEL_SCENE_LOADED += Create;
        _subscribed = true;
    }

    public void Deactivate()
    {
        if (_subscribed)
        {
            LevelLocations.EVENT_LEVEL_SCENE_LOADED -= Create;
            _subscribed = false;
        }

        if (!Active)
        {
            return;
        }

        Active = false;
        A.Log("ScreenshotsController Deactivate!", Sender);
        EventDeactivated?.Invoke();
    }

    protected override void OnDestroy() => Deactivate();

    private void Create()
    {
        if (_extraIndex >= 0)
        {
            Delay.Second(this, ShotDelay, () => Shoot(0));
            return;
        }

        var n = SaveBoxLoader.Load(new SaveBox()).displayLevelIndex + 1;
        if (n < FromLevel || n > ToLevel)
        {
            Deactivate();
            return;
        }

        Delay.Second(this, ShotDelay, () => Shoot(n));
    }

    private void Shoot(int aLevelNumber)
    {
        if (!Active)
        {
            return;
        }

        var levelManager = GameManager.Get<LevelManager>();
        var scene = levelManager?.LastScene ?? "";
        var camera = Camera.Main;
        if (camera is null || scene.Length == 0)
        {
            A.Error("ScreenshotsController: no level camera or scene to capture at level " + aLevelNumber, Sender);
        }
        else
        {
            var fileName = scene + ".png";
            var folder = filePath.Length > 0 ? filePath : DataFolder.Path;
            Directory.CreateDirectory(folder);
            var path = System.IO.Path.Combine(folder, fileName);
            var width = (int)Math.Round(Size.X);
            var height = (int)Math.Round(Size.Y);
            if (ScreenCapture.CaptureToPng(camera, width, height, path))
            {
                Saved.Add(path);
                A.Log("ScreenshotsController Screenshot Saved: " + fileName + " numLevel=" + aLevelNumber, Sender);
            }
        }

        if (_extraIndex >= 0 || aLevelNumber >= ToLevel || levelManager is null || aLevelNumber >= levelManager.TotalLevels)
        {
            _extraIndex++;
            if (levelManager is null || _extraIndex >= ExtraScenes.Count)
            {
                Deactivate();
                return;
            }

            LoadBehindFade(levelManager, ExtraScenes[_extraIndex]);
            return;
        }

        var save = SaveBoxLoader.Load(new SaveBox());
        save.displayLevelIndex = Counters.AddCount(save.displayLevelIndex, 1);
        SaveBoxLoader.Write(save);
        LoadBehindFade(levelManager, LevelManager.GetLevelNameByIndex(save.displayLevelIndex));
    }

    private static void LoadBehindFade(LevelManager aLevels, string aScene)
    {
        var transition = UIManager.Get<TransitionController>();
        UIManager.Get<InGameController>()?.Hide();
        if (transition is null)
        {
            aLevels.UnloadCurrentAndLoad(aScene);
            return;
        }

        transition.OnShowComplete(() => aLevels.UnloadCurrentAndLoad(aScene).OnLoaded(() => transition.Hide())).Show();
    }
}
