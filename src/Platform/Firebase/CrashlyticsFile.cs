using System.Text.Json;

namespace Platform.Firebase;

/// <summary>
/// The desktop stand-in of Firebase Crashlytics: "crashlytics.jsonl" in the data folder, one line per
/// log line (<c>"kind":"log"</c>), custom key (<c>"kind":"custom_key"</c>) and non-fatal report
/// (<c>"kind":"non_fatal"</c> with the error's type, message, stack trace and inner errors).
/// </summary>
public sealed class CrashlyticsFile : ICrashlytics
{
    public const string FileName = "crashlytics.jsonl";

    /// <summary>Deepest chain of inner errors written with one report.</summary>
    public const int MaxInnerErrors = 8;

    /// <summary>The file the lines go to.</summary>
    public JsonLinesFile Lines { get; } = new(FileName);

    public bool IsCrashlyticsCollectionEnabled { get; set; } = true;

    public void Log(string aMessage) => Write(w =>
    {
        w.WriteString("kind", "log");
        w.WriteString("message", aMessage);
    });

    public void SetCustomKey(string aKey, string aValue) => Write(w =>
    {
        w.WriteString("kind", "custom_key");
        w.WriteString("key", aKey);
        w.WriteString("value", aValue);
    });

    public void LogException(Exception aError) => Write(w =>
    {
        w.WriteString("kind", "non_fatal");
        WriteError(w, aError);
        w.WriteStartArray("inner");
        var inner = aError.InnerException;
        for (var i = 0; inner is not null && i < MaxInnerErrors; i++, inner = inner.InnerException)
        {
            w.WriteStartObject();
            WriteError(w, inner);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    });

    private static void WriteError(Utf8JsonWriter aWriter, Exception aError)
    {
        aWriter.WriteString("type", aError.GetType().FullName);
        aWriter.WriteString("message", aError.Message);
        aWriter.WriteString("stack_trace", aError.StackTrace ?? "");
    }

    private void Write(Action<Utf8JsonWriter> aMembers) => Lines.Append(w =>
    {
        JsonLinesFile.WriteTime(w);
        aMembers(w);
    });
}
