using Engine;
using Engine.Content;
using Engine.Content.Scenes;
using Engine.IO;
using Engine.Raylib;
using Engine.Storage;
using Game.Scripts;
using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// The loop in the window under Xvfb: level 2 (a copy of a winnable test level) won by clicks, and
/// pictures of its HUD, of the win screen with its flying coins, and of the next level. The game runs
/// once in this process's window; each picture is taken in the frame the game reaches its moment.
/// </summary>
public sealed class HudWindowTests : IDisposable
{
    private static readonly string[] _solution = ["Ball", "CrateLeft", "CrateRight", "Roof"];
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"pindle-hud-{Guid.NewGuid():N}");
    private readonly string _content;
    private readonly ITestOutputHelper _output;
    private int _runs;

    public HudWindowTests(ITestOutputHelper aOutput)
    {
        _output = aOutput;
        _content = Path.Combine(_dir, "content");
        var shipped = ContentFiles.Shipped;
        foreach (var folder in new[] { SceneFiles.PrefabsFolder, "fonts", "resources" })
        {
            CopyTree(Path.Combine(shipped, folder), Path.Combine(_content, folder));
        }

        var levels = Path.Combine(_content, SceneFiles.LevelsFolder);
        Directory.CreateDirectory(levels);
        var shelter = Path.Combine(RepositoryRoot(), "tests", "Game.Tests", "Pindle", "Levels", "PindleShelter.json");
        File.Copy(shelter, Path.Combine(levels, "Shelter_A.json"));
        File.Copy(shelter, Path.Combine(levels, "Shelter_B.json"));
    }

    public void Dispose()
    {
        EngineLoop.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_level_won_by_clicks_shows_its_hud_the_win_screen_with_flying_coins_and_the_next_level()
    {
        var shots = PlayOnce();

        var hud = shots["hud"];
        Assert.True(IsOrange(hud[485, 75]), "restart button: " + Picture.Describe(hud[485, 75]));
        Assert.True(IsGold(hud[45, 75]), "coin of the coin bar: " + Picture.Describe(hud[45, 75]));
        Assert.True(CountWhite(hud, 150, 135, 390, 185) > 300, "the level caption");

        var still = shots["win-before-coins"];
        var win = shots["win"];
        Assert.True(IsLight(still[75, 450]), "win panel: " + Picture.Describe(still[75, 450]));
        Assert.True(Picture.IsGreenish(still[270, 500]), "continue button: " + Picture.Describe(still[270, 500]));
        Assert.True(IsGold(win[45, 75]), "the coin bar stays bright above the dimmed level: " + Picture.Describe(win[45, 75]));
        var panelGold = CountGold(still, 0, 0, still.Width, still.Height);
        var flyingGold = CountGold(win, 0, 0, win.Width, win.Height) - panelGold;
        _output.WriteLine($"gold pixels: {panelGold} on the panel, {flyingGold} more with the coins in the air");
        Assert.True(flyingGold > 1500, $"the flying coins: {flyingGold} gold pixels beyond the panel's {panelGold}");

        var next = shots["next"];
        Assert.True(IsOrange(next[485, 75]), "restart button on the next level: " + Picture.Describe(next[485, 75]));
        Assert.False(IsLight(next[75, 450]), "the win panel is gone: " + Picture.Describe(next[75, 450]));
        Assert.True(CountWhite(next, 150, 135, 390, 185) > 300, "the next level's caption");
    }

    /// <summary>
    /// Runs the game once in the window on level 2, won by clicks and continued to level 3, and returns
    /// the picture of every moment <see cref="LoopDriver"/> names, each taken when the game reaches it.
    /// </summary>
    private Dictionary<string, Picture> PlayOnce()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The window tests need a display: run them through ./test (which uses xvfb-run).");
        }

        EngineLoop.ResetAll();
        LoopDriver driver;
        try
        {
            ContentFiles.Override(_content);
            SceneLoader.Components.AddAssembly(typeof(LevelManager).Assembly);
            DataFolder.Override(DataDir());
            Prefs.Use(new MemoryKeyValueStore());
            FirstSceneBuilder.Build();
            driver = new GameObject("LoopDriver").AddComponent<LoopDriver>();
            driver.Solution = _solution;
            driver.Folder = _dir;

            // The deadline only ends a run that went wrong; the pictures come from the game's state.
            var deadline = System.Diagnostics.Stopwatch.StartNew();
            var code = WindowHost.Run(new WindowOptions { CaptureNow = driver.CaptureNow, QuitWhen = () => driver.Done || deadline.Elapsed.TotalSeconds > 90 });
            _output.WriteLine(driver.Describe());
            Assert.Equal(0, code);
            Assert.True(driver.Done, "the run did not reach every moment: " + driver.Describe());
        }
        finally
        {
            EngineLoop.ResetAll();
        }

        var keep = Environment.GetEnvironmentVariable("PINDLE_SHOTS");
        var shots = new Dictionary<string, Picture>();
        foreach (var name in LoopDriver.Moments)
        {
            var path = Path.Combine(_dir, name + ".png");
            if (!string.IsNullOrEmpty(keep))
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, name + ".png"), true);
            }

            shots[name] = Picture.Load(path);
        }

        return shots;
    }

    /// <summary>A fresh data folder holding the local configuration copy: levels Shelter_A and Shelter_B, start at level 2, 5 to 10 coins a win.</summary>
    private string DataDir()
    {
        var dir = Path.Combine(_dir, "data" + _runs++);
        Directory.CreateDirectory(dir);
        DataFolder.Override(dir);
        var path = LocalGameConfig.CachePath(VantoroConfig.gameId, PlatformInfo.AppVersion);
        File.WriteAllText(path, """{ "game_config": { "Levels": ["Shelter_A", "Shelter_B"], "FirstLevelNumber": 2, "DefaultReward": "5 - 10", "ShowShop": 1, "RateLevelNumber": 0 } }""");

        // No advertisement fills: the win's interstitial is paced by real time, which a loaded machine
        // stretches past its first interval, and it would then cover the next level's picture.
        File.WriteAllText(DataFolder.FilePath(Platform.LocalAds.LocalAdSettings.FileName), """{ "fillRate": 0 }""");
        return dir;
    }

    private static bool IsOrange(Raylib_cs.Color c) => c.R > 200 && c.G is > 70 and < 170 && c.B < 90;

    private static bool IsGold(Raylib_cs.Color c) => c.R > 220 && c.G is > 160 and < 225 && c.B < 110;

    private static bool IsLight(Raylib_cs.Color c) => c.R > 230 && c.G > 225 && c.B > 200;

    private static int CountGold(Picture aPicture, int aX0, int aY0, int aX1, int aY1)
    {
        var n = 0;
        for (var y = aY0; y < aY1; y++)
        {
            for (var x = aX0; x < aX1; x++)
            {
                n += IsGold(aPicture[x, y]) ? 1 : 0;
            }
        }

        return n;
    }

    private static int CountWhite(Picture aPicture, int aX0, int aY0, int aX1, int aY1)
    {
        var n = 0;
        for (var y = aY0; y < aY1; y++)
        {
            for (var x = aX0; x < aX1; x++)
            {
                var c = aPicture[x, y];
                if (c.R > 240 && c.G > 240 && c.B > 240)
                {
                    n++;
                }
            }
        }

        return n;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pindle.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (Pindle.slnx) was not found above " + AppContext.BaseDirectory);
    }

    private static void CopyTree(string aFrom, string aTo)
    {
        foreach (var file in Directory.GetFiles(aFrom, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(aTo, Path.GetRelativePath(aFrom, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
