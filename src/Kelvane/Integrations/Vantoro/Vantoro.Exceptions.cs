/*
 * Sends errors raised by the engine to the backend as events while the component is enabled.
 * Enabling subscribes the error and focus handlers, and disabling removes both. The error handler
 * applies a time gate, builds a small JSON context and hands it to SendEvent, logging locally if
 * that throws.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Seconds within which a second report is held back when the last frame was as long (a stall that keeps failing).</summary>
    public const float ExceptionReportGap = 5f;

    private static double _lastExceptionReport = double.NegativeInfinity;

    protected override void OnEnable()
    {
        EngineErrors.Reported += OnEngineException;
        Application.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisable()
    {
        EngineErrors.Reported -= OnEngineException;
        Application.FocusChanged -= OnFocusChanged;
    }

    private static void OnEngineException(Exception aError, object? aSource)
    {
        var now = Time.RealTime;
        // Both conditions must hold: after a report at 10 s, an error at 14 s is dropped if the
        // last frame took 6 s, but sent if it took 0.02 s.
        if (now - _lastExceptionReport <= ExceptionReportGap && Time.UnscaledDeltaTime >= ExceptionReportGap)
        {
            return;
        }

        // Set before sending, so an attempt that throws also counts for the gap.
        _lastExceptionReport = now;
        try
        {
            SendEvent("tessel_exception", ExceptionContext(SceneManager.ActiveScene.Name, aError.GetType().FullName + ": " + aError.Message, aError.StackTrace ?? ""));
        }
        catch (Exception e)
        {
            Log.Error("Failure while reporting an exception to the backend: " + e.Message);
        }
    }

    /// <summary>The context of an exception report: {"scene", "exception", "stackTrace"}, in that order.</summary>
    public static string ExceptionContext(string aScene, string aException, string aStackTrace)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so the buffer is complete when it is read below.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", aScene);
            json.WriteString("exception", aException);
            json.WriteString("stackTrace", aStackTrace);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
