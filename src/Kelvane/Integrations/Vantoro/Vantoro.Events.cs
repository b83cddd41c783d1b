/*
 * Sends the game's progress and currency events to the backend through the plugin. The public
 * methods choose the event name, level and stage and end in Send, which drops the event unless the
 * client is initialised and otherwise adds the app, device and attribution fields. The start
 * methods also put the level or stage in the saved settings, where the SendEvent overload without
 * them picks them up for later events.
 */
using System.Globalization;
using Platform.Backend;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>
    /// Doubled braces come out of string.Format as single ones: 50 and 1200 at "shop" give
    /// {"amount":50,"total":1200,"place":"shop"}.
    /// </summary>
    private const string AmountContextFormat = "{{\"amount\":{0},\"total\":{1},\"place\":\"{2}\"}}";

    /// <summary>Sends a backend event with the saved level and stage.</summary>
    public static void SendEvent(string eventName, string context = "") =>
        SendEvent(eventName, vantoroSavedSettings.level, vantoroSavedSettings.stage, context);

    /// <summary>Sends a backend event with the given level and stage; dropped while the client is not initialised.</summary>
    public static void SendEvent(string eventName, int level, int stage, string context = "") =>
        Send(eventName, level, stage, context, "");

    /// <summary>"level_start": remembers the level in the saved settings.</summary>
    public static void LevelStart(int level)
    {
        SendEvent("level_start", level, 0);
        // Set even when the event was dropped, so events sent after initialisation still carry
        // this level.
        vantoroSavedSettings.level = level;
        Save();
        _level_started = true;
    }

    /// <summary>
    /// Reports stage 0 and leaves the saved level as it is.
    /// </summary>
    public static void LevelComplete(int level, string context = "")
    {
        SendEvent("level_complete", level, 0, context);
        _level_started = false;
    }

    public static void LevelFail(int level, string context = "")
    {
        SendEvent("level_fail", level, 0, context);
        _level_started = false;
    }

    /// <summary>"stage_start": remembers the stage in the saved settings.</summary>
    public static void StageStart(int level, int stage)
    {
        SendEvent("stage_start", level, stage);
        vantoroSavedSettings.stage = stage;
        Save();
        _stage_started = true;
    }

    /// <summary>
    /// Clears the stage flag but not the saved stage, which later events without a stage of their
    /// own still report.
    /// </summary>
    public static void StageComplete(int level, int stage, string context = "")
    {
        SendEvent("stage_complete", level, stage, context);
        _stage_started = false;
    }

    public static void StageFail(int level, int stage, string context = "")
    {
        SendEvent("stage_fail", level, stage, context);
        _stage_started = false;
    }

    public static void SoftIncome(int amount, int total, string place) => SendAmount("soft_income", amount, total, place);

    public static void SoftOutcome(int amount, int total, string place) => SendAmount("soft_outcome", amount, total, place);

    public static void HardIncome(int amount, int total, string place) => SendAmount("hard_income", amount, total, place);

    public static void HardOutcome(int amount, int total, string place) => SendAmount("hard_outcome", amount, total, place);

    /// <summary>
    /// Uses the SendEvent overload without level and stage, so the amount is reported under the
    /// saved ones.
    /// </summary>
    private static void SendAmount(string aName, int aAmount, int aTotal, string aPlace) =>
        SendEvent(aName, string.Format(CultureInfo.InvariantCulture, AmountContextFormat, aAmount, aTotal, aPlace));

    private static void Send(string aName, int aLevel, int aStage, string aContext, string aFrameRates)
    {
        if (CurrentState != State.Initialized)
        {
            return;
        }

        // The static fields are read at the time of the call, so a source or campaign stored later
        // does not reach this event.
        var backendEvent = new BackendEvent(
            aName, aLevel, aStage, aContext, appVersion, device, deviceId, deviceIDFA, deviceOS, aFrameRates, source, campaign);
        // The static lambda captures nothing; the event travels as an argument instead.
        CallPlugin(static (p, e) => p.SendEvent(e), backendEvent, "sending a backend event");
    }
}
