using System.Text.Json;

namespace Platform.Firebase;

/// <summary>
/// The desktop stand-in of Firebase Analytics: every event is one line of "firebase.jsonl" in the data
/// folder, <c>{"time":…,"event":NAME,"params":{…}}</c>, its parameters in the order they were added.
/// </summary>
public sealed class FirebaseAnalyticsFile : IFirebaseAnalytics
{
    public const string FileName = "firebase.jsonl";

    /// <summary>The file the lines go to.</summary>
    public JsonLinesFile Lines { get; } = new(FileName);

    public void LogEvent(string aName, FirebaseParameter[] aParameters) => Write(w =>
    {
        w.WriteString("event", aName);
        w.WriteStartObject("params");
        foreach (var p in aParameters)
        {
            switch (p.Kind)
            {
                case FirebaseParameterKind.Integer:
                    w.WriteNumber(p.Name, p.Integer);
                    break;
                case FirebaseParameterKind.Real:
                    JsonLinesFile.WriteNumber(w, p.Name, p.Real);
                    break;
                default:
                    w.WriteString(p.Name, p.Text);
                    break;
            }
        }

        w.WriteEndObject();
    });

    private void Write(Action<Utf8JsonWriter> aMembers) => Lines.Append(w =>
    {
        JsonLinesFile.WriteTime(w);
        aMembers(w);
    });
}
