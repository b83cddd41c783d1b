/*
 * Builds the context text that the level complete and level fail handlers hand to the backend
 * client.
 */
using System.Text;
using System.Text.Json;
using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>The backend's context text of a level's end: the progress as a JSON object, or empty without one.</summary>
internal static class LevelProgressJson
{
    public static string Of(LevelProgress? aProgress)
    {
        if (aProgress is not { } progress)
        {
            return "";
        }

        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, which is read only afterwards.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // JSON has no NaN or infinity and WriteNumber throws on them, so such a duration
            // becomes 0 and the move count is still sent.
            if (float.IsFinite(progress.durationSec))
            {
                json.WriteNumber("durationSec", progress.durationSec);
            }
            else
            {
                json.WriteNumber("durationSec", 0);
            }

            json.WriteNumber("moveCount", progress.moveCount);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
