using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.Models;
using Game.Scripts.UI;
using Pindle.Tests;
using Platform;

namespace Game.Tests.Hearts;

/// <summary>A heart bar as the screens build it, a memory store and a wall clock that moves only when told.</summary>
public abstract class HeartClockFixture : EngineTest
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected HeartClockFixture()
    {
        // The saved date is in the current culture's form; a fixed one keeps the tests alike everywhere.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Prefs.Use(new MemoryKeyValueStore());
        WallClock.Provider = Clock;
        var canvas = Make("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        Bar = LevelMenuScreens.BuildHeartBar("HeartBar", canvas.Transform, new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero);
        Bar.Initialize();
    }

    protected ManualClock Clock { get; } = new();

    protected HeartBar Bar { get; }

    /// <summary>The save record with this many hearts, refill started this many seconds ago, these hearts credited.</summary>
    protected void Saved(int aHearts, double aSecondsAgo, int aPull = 0) => Saved(aHearts, HeartClock.Format(Clock.Now.AddSeconds(-aSecondsAgo)), aPull);

    protected static void Saved(int aHearts, string aLastLaunchDate, int aPull = 0)
    {
        var save = SaveBoxLoader.Load();
        save.hearts = aHearts;
        save.heartsPull = aPull;
        save.lastHeartLaunchDate = aLastLaunchDate;
        SaveBoxLoader.Write(save);
    }

    protected float SecondsLeft => Bar.CountdownTimer!.GetSecondLeft();

    public override void Dispose()
    {
        WallClock.Provider = TimeProvider.System;
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    /// <summary>A local wall clock that stands still until moved.</summary>
    protected sealed class ManualClock : TimeProvider
    {
        private DateTimeOffset _now = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public DateTime Now => _now.DateTime;

        public override DateTimeOffset GetUtcNow() => _now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public void Advance(double aSeconds) => _now = _now.AddSeconds(aSeconds);
    }
}
