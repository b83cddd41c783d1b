using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;

namespace Platform;

/// <summary>
/// A JSON-lines file in the data folder: one JSON object appended per line, so a person or a test can
/// read exactly what a stand-in would have sent. Safe to call from any thread. A file past
/// <see cref="RotateBytes"/> is moved to "NAME.1" (replacing an older one) and a new one is begun.
/// A failed write is logged once per streak of failures and never thrown.
/// </summary>
public sealed class JsonLinesFile
{
    /// <summary>Size at which the file is moved aside and a new one begun.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _fileName;
    private bool _failing;

    public JsonLinesFile(string aFileName) => _fileName = aFileName;

    /// <summary>The file's full path in the data folder in force.</summary>
    public string Path => DataFolder.File(_fileName);

    /// <summary>Appends one line: the object <paramref name="aWrite"/> writes between its braces.</summary>
    public void Append(Action<Utf8JsonWriter> aWrite)
    {
        var line = new MemoryStream();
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
                if (file.Exists && file.Length + line.Length > RotateBytes)
                {
                    File.Move(path, path + ".1", true);
                }

                using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    line.WriteTo(stream);
                }

                _failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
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
}
