using Kelvane.Integrations.Vantoro;
using Platform;
using Xunit;

namespace Kelvane.Tests.Vantoro;

public class LocalizationTests : KelvaneTest
{
    private const string Document = """
        { "localization": [
            { "code": "won", "en": "You won {1} coins, {1} in all! {2}", "de": "{1} Münzen gewonnen" },
            { "code": "only_en", "en": "English only" },
            { "code": "hindi", "en": "hello", "hi": "नमस्ते" }
        ] }
        """;

    [Theory]
    [InlineData("de_DE.UTF-8", "won", "50 Münzen gewonnen")]
    [InlineData("de_DE.UTF-8", "only_en", "English only")]
    [InlineData("fr_FR.UTF-8", "won", "You won 50 coins, 50 in all! {2}")]
    [InlineData("hi_IN", "hindi", "नमस्ते")]
    [InlineData("C.UTF-8", "hindi", "hello")]
    [InlineData("sv_SE.UTF-8", "missing", "")]
    public void Texts_come_in_the_device_language_else_in_English_with_placeholders_filled(string aLocale, string aKey, string aExpected)
    {
        PlatformInfo.LocaleOverride = PlatformInfo.ReadLocaleLanguage(name => name == "LANG" ? aLocale : null);
        VantoroRemoteConfig.ApplyText(Document);

        Assert.Equal(aExpected, Integrations.Vantoro.Vantoro.GetLocalizedText(aKey, 50));
    }

    [Fact]
    public void An_unsupported_device_language_is_reported_and_English_used()
    {
        PlatformInfo.LocaleOverride = "sv";

        VantoroRemoteConfig.ApplyText(Document);

        Assert.Equal(VantoroLanguages.English, VantoroLocalization.CurrentLanguage);
        Assert.Equal(1, CountLogged("Lanugage: Swedish is not supported! Changing to English!"));
    }

    [Fact]
    public void A_later_document_replaces_the_texts_of_its_keys_and_keeps_the_others()
    {
        VantoroRemoteConfig.ApplyText(Document);
        VantoroRemoteConfig.ApplyText("""{ "localization": [ { "code": "won", "en": "Won" } ] }""");

        Assert.Equal(("Won", "English only"), (VantoroLocalization.GetLocalizedText("won"), VantoroLocalization.GetLocalizedText("only_en")));
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", null, null, "pt")]
    [InlineData(null, "C", "ja_JP", "")]
    [InlineData(null, null, "ja_JP", "ja")]
    [InlineData("POSIX", null, null, "")]
    public void The_locale_language_follows_the_C_library_order(string? aLcAll, string? aLang, string? aLanguage, string aExpected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = aLcAll, ["LANG"] = aLang, ["LANGUAGE"] = aLanguage };

        Assert.Equal(aExpected, PlatformInfo.ReadLocaleLanguage(n => variables.GetValueOrDefault(n)));
    }

    [Theory]
    [InlineData(TextTransformation.AsIs, "English only")]
    [InlineData(TextTransformation.ToUpper, "ENGLISH ONLY")]
    [InlineData(TextTransformation.ToLower, "english only")]
    public void A_localized_label_writes_its_text_transformed_into_the_text_widget(TextTransformation aTransformation, string aExpected)
    {
        VantoroRemoteConfig.ApplyText(Document);
        var label = Make("Label");
        var text = label.AddComponent<Engine.UI.Text>();
        var localized = label.AddComponent<VantoroLocalizationText>();
        localized.key = "only_en";
        localized.textTransformation = aTransformation;

        Frame();

        Assert.Equal(aExpected, text.Value);
    }

    [Fact]
    public void A_localized_label_without_a_text_widget_says_so()
    {
        Make("Label").AddComponent<VantoroLocalizationText>().key = "only_en";

        Frame();

        Assert.Equal(1, CountLogged("No Text component attached!!"));
    }
}
