using Engine;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Keeps a label's drop shadow (a sibling drawn before it) showing the same text, and only while the label shows.</summary>
public sealed class ShadowedText : Component
{
    /// <summary>The shadow copy.</summary>
    public Text? Shadow;

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        Sync();
        Shadow?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (Shadow is not null && Exists(Shadow))
        {
            Shadow.GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        if (_text is null || Shadow is null)
        {
            return;
        }

        if (!ReferenceEquals(Shadow.Value, _text.Value))
        {
            Shadow.Value = _text.Value;
        }

        Shadow.FontSize = _text.FontSize;
    }
}
