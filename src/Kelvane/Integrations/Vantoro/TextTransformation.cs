namespace Kelvane.Integrations.Vantoro;

/// <summary>How <see cref="VantoroLocalizationText"/> writes its text.</summary>
public enum TextTransformation
{
    AsIs = 0,
    ToLower = 1,
    ToUpper = 2,
}
