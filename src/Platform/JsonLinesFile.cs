using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;

namespace Platform;

/// <summary>
/// A JSON-lines file in the data folder: one JSON object appended per line, so a person or a test can
/// read exactly what a stand-in would have sent. Every line is flushed as it is written. Safe to call
/// from any thread. A file that would grow past its rotation size is moved to "NAME.1" (replacing an
/// older one) and a new one is begun, so a long run keeps at most twice that on disk. A failed write
/// is logged once per streak of failures, drops its line and never throws.
/// </summary>
public sealed class JsonLinesFile
{
    /// <summary>Size at which the file is moved aside and a new one begun.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _fileName;
    private readonly long _rotateBytes;
    private bool _failing;

    /// <param name="aFileName">A plain file name inside the data folder.</param>
    /// <param name="aRotateBytes">The rotation size; a file always keeps at least one line.</param>
    public JsonLinesFile(string aFileName, long aRotateBytes = RotateBytes)
    {
        if (string.IsNullOrWhiteSpace(aFileName) || aFileName != System.IO.Path.GetFileName(aFileName))
        {
            throw new ArgumentException("A JSON-lines file must be a plain file name: " + aFileName, nameof(aFileName));
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(aRotateBytes, 1);
        _fileName = aFileName;
        _rotateBytes = aRotateBytes;
    }

    /// <summary>The file's full path in the data folder in force.</summary>
    public string Path => DataFolder.File(_fileName);

    /// <summary>Lines dropped because the file could not be written.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Appends one line: the object <paramref name="aWrite"/> writes between its braces.</summary>
    public void Append(Action<Utf8JsonWriter> aWrite)
    {
        ArgumentNullException.ThrowIfNull(aWrite);
        var line = new MemoryStream(256);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            aWrite(json);
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        lock (_gate)
        {
            try
            {
                var path = Path;
                var file = new FileInfo(path);
                if (file.Exists && file.Length > 0 && file.Length + line.Length > _rotateBytes)
                {
                    File.Move(path, path + ".1", true);
                }

                using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    line.WriteTo(stream);
                    stream.Flush();
                }

                if (_failing)
                {
                    _failing = false;
                    Log.Info(_fileName + " is written again.");
                }
            }
            catch (Exception e)
            {
                DroppedLines++;
                if (!_failing)
                {
                    _failing = true;
                    Log.Warning("Could not write to " + _fileName + " (" + e.Message + "); lines are dropped until a write succeeds.");
                }
            }
        }
    }

    /// <summary>The lines written so far, each a parsed object (tests and tools).</summary>
    public IReadOnlyList<JsonElement> ReadAll()
    {
        lock (_gate)
        {
            if (!File.Exists(Path))
            {
                return [];
            }

            return File.ReadAllLines(Path, Encoding.UTF8)
                .Where(l => l.Length > 0)
                .Select(l => JsonDocument.Parse(l).RootElement.Clone())
                .ToList();
        }
    }

    /// <summary>Writes "time": the UTC wall clock (<see cref="WallClock"/>) with milliseconds.</summary>
    public static void WriteTime(Utf8JsonWriter aJson) =>
        aJson.WriteString("time", WallClock.Provider.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));

    /// <summary>Writes a double; JSON has no form for NaN and the infinities, so those become texts.</summary>
    public static void WriteNumber(Utf8JsonWriter aJson, string aName, double aValue)
    {
        if (double.IsFinite(aValue))
        {
            aJson.WriteNumber(aName, aValue);
        }
        else
        {
            aJson.WriteString(aName, aValue.ToString(CultureInfo.InvariantCulture));
        }
    }
}
