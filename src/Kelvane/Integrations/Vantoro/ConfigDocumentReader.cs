using System.Text.Json;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// Reads a configuration document into fresh records: keys match field names case-sensitively,
/// unknown keys are skipped at every level, absent keys and sections keep the defaults of a new
/// record. A document that is not one well-formed JSON object of the right types is refused whole.
/// </summary>
public static class ConfigDocumentReader
{
    /// <summary>Longest document text accepted, in characters; a real document is a few tens of kilobytes.</summary>
    public const int MaxDocumentLength = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        MaxDepth = 32,
    };

    /// <summary>Parses a whole document; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static VantoroRemoteJSONConfig Parse(string aText)
    {
        if (aText.Length > MaxDocumentLength)
        {
            throw new FormatException($"The configuration document is {aText.Length} characters long; at most {MaxDocumentLength} are read.");
        }

        VantoroRemoteJSONConfig? document;
        try
        {
            document = JsonSerializer.Deserialize<VantoroRemoteJSONConfig>(aText, _options);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }

        if (document is null)
        {
            throw new FormatException("The configuration document is null instead of an object.");
        }

        RequireElements(document.game_config.Levels, "game_config.Levels");
        RequireElements(document.game_config.cpaEvents, "game_config.cpaEvents");
        RequireElements(document.game_config.HardLevels, "game_config.HardLevels");
        RequireElements(document.game_config.EpicLevels, "game_config.EpicLevels");
        RequireElements(document.localization, "localization");
        return document;
    }

    private static void RequireElements<T>(IReadOnlyList<T> aList, string aPath) where T : class
    {
        for (var i = 0; i < aList.Count; i++)
        {
            if (aList[i] is null)
            {
                throw new FormatException($"The configuration document has null at {aPath}[{i}].");
            }
        }
    }
}
