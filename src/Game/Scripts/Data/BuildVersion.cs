using System.Text.Json;
using Engine.Content;

namespace Game.Scripts.Data;

/// <summary>
/// The build number record the build process may place among the built-in resources under
/// "BuildVersion" (<c>{ "value": "57" }</c>); the settings screen shows it beside the app version.
/// </summary>
public static class BuildVersion
{
    public const string ResourceName = "BuildVersion";

    /// <summary>Longest record read, in characters.</summary>
    public const int MaxLength = 4096;

    /// <summary>The record's <c>value</c>, or none when there is no readable record.</summary>
    public static string? Load()
    {
        var text = ContentFiles.LoadResourceText(ResourceName);
        if (text is null || text.Length > MaxLength)
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("value", out var value))
            {
                return null;
            }

            var number = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            };
            return string.IsNullOrWhiteSpace(number) ? null : number.Trim();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
