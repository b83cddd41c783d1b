using System.Globalization;
using Engine;
using Engine.Input;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Game.Scripts.UIControllers;
using Platform;

namespace Game.Tests.UI;

/// <summary>The screens around play with the pause, confirmation, settings and add-heart screens, a HUD shown on level 3 and a still wall clock.</summary>
public abstract class LevelMenuFixture : ScreensFixture
{
    private readonly CultureInfo _culture;

    protected LevelMenuFixture()
        : base(static aRegistry =>
        {
            LevelMenuScreens.AddTo(aRegistry);
            SettingsScreens.AddTo(aRegistry);
            LevelMenuScreens.BuildAddHeart(aRegistry);
        })
    {
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        WallClock.Provider = new StillClock();
        Save(s => s.displayLevelIndex = 2);
        Hud.Show();
        Frame();
    }

    protected static PauseController Pause => UIManager.Get<PauseController>()!;

    protected static ResetLevelController Reset => UIManager.Get<ResetLevelController>()!;

    protected static ExitLevelController Exit => UIManager.Get<ExitLevelController>()!;

    protected static ReplayController Replay => UIManager.Get<ReplayController>()!;

    protected static FailContinueController PaidContinue => UIManager.Get<FailContinueController>()!;

    protected static AddHeartPopupController AddHeart => UIManager.Get<AddHeartPopupController>()!;

    protected static AddCoinsPopupController AddCoins => UIManager.Get<AddCoinsPopupController>()!;

    protected static SettingsController Settings => UIManager.Get<SettingsController>()!;

    /// <summary>Hearts saved with a refill period that began now, so showing a heart bar credits nothing.</summary>
    protected static void Hearts(int aHearts) => Save(s =>
    {
        s.hearts = aHearts;
        s.heartsPull = 0;
        s.lastHeartLaunchDate = HeartClock.Format(HeartClock.Now);
    });

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    protected static void PressKey(Key aKey)
    {
        Input.ReportKeyHeld(aKey);
        Frame();
        Frame();
    }

    public override void Dispose()
    {
        WallClock.Provider = TimeProvider.System;
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    private sealed class StillClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
