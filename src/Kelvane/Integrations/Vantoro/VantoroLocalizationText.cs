using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Kelvane.Integrations.Vantoro;

/// <summary>Writes the localized text of <see cref="key"/> into the text widget on its object when it first runs.</summary>
public sealed class VantoroLocalizationText : Component
{
    /// <summary>The text key of the localization table.</summary>
    public string key = "";

    public TextTransformation textTransformation = TextTransformation.AsIs;

    protected override void Start()
    {
        var widget = GetComponent<Text>();
        if (widget is null)
        {
            Log.Error("No Text component attached!!");
            return;
        }

        var text = VantoroLocalization.GetLocalizedText(key);
        widget.SetText(textTransformation switch
        {
            TextTransformation.ToLower => text.ToLowerInvariant(),
            TextTransformation.ToUpper => text.ToUpperInvariant(),
            _ => text,
        });
    }
}
