using Engine;
using Engine.Mathematics;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Games.Pindle;
using Game.Scripts.Ad;
using Game.Scripts.Audio;
using Game.Scripts.Data;
using Game.Scripts.Events;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Game.Scripts.Utils;

namespace Game.Scripts;

/// <summary>
/// Builds the first scene: the SDK root, <see cref="Main"/> with its two loading pictures, the game
/// registry with its controllers and the screen registry with its screens. The order of the children
/// below each registry is the order in which they are initialised and activated.
/// </summary>
public static class FirstSceneBuilder
{
    /// <summary>Drawing order of the black fade: above everything else.</summary>
    public const int TransitionSortOrder = 1000;

    /// <summary>Numbered wood knocks and enemy laser hits the levels play.</summary>
    public const int WoodHitCount = 6;

    public const int EnemyLazerHitCount = 7;

    /// <summary>Builds the scene in the first scene and returns its main objects. The start-up begins with the next frame.</summary>
    public static FirstScene Build()
    {
        var kelvane = new GameObject("Kelvane").AddComponent<Kelvane.Kelvane>();

        var mainObject = new GameObject("Main");
        var main = mainObject.AddComponent<Main>();
        main.LoadingContentAndroid = LoadingScreen.Create("LoadingContentAndroid", mainObject.Transform);
        main.LoadingContentIOS = LoadingScreen.Create("LoadingContentIOS", mainObject.Transform);

        var games = new GameObject("GameManager");
        var gameManager = games.AddComponent<GameManager>();
        AddGameControllers(games);

        var screens = new GameObject("UIManager");
        var uiManager = screens.AddComponent<UIManager>();
        AddScreens(screens);
        LinkVideoPlayers(games, screens);
        games.GetComponentInChildren<AdWrapper>(true)!.BannerZone = HudScreens.BuildBannerZone(screens.Transform);
        SaveTroubleNotice.Create(mainObject.Transform);

        return new FirstScene(kelvane, main, gameManager, uiManager);
    }

    /// <summary>The game controllers, one child each, in registration order.</summary>
    private static void AddGameControllers(GameObject aRegistry)
    {
        Add<GameSettings>(aRegistry, "GameSettings");
        Add<GameData>(aRegistry, "GameData").ShopWardrobePreset = ShopPresetFile.LoadWardrobe();
        var sounds = Add<SoundController>(aRegistry, "SoundController");
        GameSounds.CreateSources(sounds.Transform, WoodHitCount, EnemyLazerHitCount);
        Add<LevelManager>(aRegistry, "LevelManager").GameObject.AddComponent<LevelLoader>();
        Add<LevelController>(aRegistry, "LevelController");
        Add<AdWrapper>(aRegistry, "AdWrapper");
        Add<NotificationController>(aRegistry, "NotificationController");
        Add<ScreenshotsController>(aRegistry, "ScreenshotsController");
        Add<VideoPlayerController>(aRegistry, "VideoPlayerController");
    }

    /// <summary>The screens, one child each, in registration order; the fade comes first.</summary>
    private static void AddScreens(GameObject aRegistry)
    {
        AddTransition(aRegistry);
        var registry = aRegistry.Transform;
        HudScreens.AddTo(registry);
        LevelMenuScreens.AddTo(registry);
        SettingsScreens.AddTo(registry);
        MenuScreens.Build(registry);
        LevelMenuScreens.BuildAddHeart(registry);
        ChestScreens.AddTo(registry);
    }

    /// <summary>The video controller plays the clips the screens show (the win screen's promotional videos).</summary>
    private static void LinkVideoPlayers(GameObject aGames, GameObject aScreens)
    {
        var videos = aGames.GetComponentInChildren<VideoPlayerController>(true);
        if (videos is not null)
        {
            videos.VideoPlayers = aScreens.GetComponentsInChildren<CrossPromoClip>(true)
                .Select(c => new VideoPlayerItem { Type = c.Type, VideoPlayer = c })
                .ToArray();
        }
    }

    private static T Add<T>(GameObject aRegistry, string aName) where T : Component, new() =>
        new GameObject(aName, aRegistry.Transform).AddComponent<T>();

    private static void AddTransition(GameObject aRegistry)
    {
        var root = new GameObject("TransitionController", aRegistry.Transform);
        root.AddComponent<Canvas>().SortOrder = TransitionSortOrder;
        root.AddComponent<RectTransform>().Stretch();
        var cover = new GameObject("Cover", root.Transform).AddComponent<Image>();
        cover.RectTransform.Stretch();
        cover.Color = Color.Black.WithAlpha(0f);
        cover.GameObject.SetActive(false);
        var transition = root.AddComponent<TransitionController>();
        transition.ApplyOpacity = a => cover.Alpha = a;
    }
}
