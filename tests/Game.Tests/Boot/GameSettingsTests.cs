/*
 * Checks that GameSettings.Initialize derives the camera distance factor from the aspect ratio and
 * logs both. The two values are static, so the test sets them first and puts them back in a
 * finally block, along with its log handler.
 */
using Engine.Diagnostics;
using Game.Scripts;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Boot;

public class GameSettingsTests : EngineTest
{
    /// <summary>
    /// The limit itself, 2.25, still gives 1; just above it, 2.26 gives 1.12.
    /// </summary>
    [Theory]
    [InlineData(1.7777f, 1f)]
    [InlineData(2.25f, 1f)]
    [InlineData(2.26f, 1.12f)]
    public void Only_screens_taller_than_2_25_pull_the_camera_back(float aRatio, float aFactor)
    {
        var savedRatio = GameSettings.AspectRatio;
        var lines = new List<string>();
        void Capture(LogLevel aLevel, string aText, object? aContext) => lines.Add(aText);
        Log.MessageLogged += Capture;
        try
        {
            GameSettings.AspectRatio = aRatio;
            GameSettings.CameraDistanceFactor = 1f;

            Make("Settings").AddComponent<GameSettings>().Initialize();

            Assert.Equal(aFactor, GameSettings.CameraDistanceFactor);
            Assert.Contains("GameSettings Initialize AspectRatio=" + aRatio + "   CameraDistanceFactor=" + aFactor, lines);
        }
        finally
        {
            Log.MessageLogged -= Capture;
            GameSettings.AspectRatio = savedRatio;
            GameSettings.CameraDistanceFactor = 1f;
        }
    }
}
