using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// Press feedback of a button: a press grows it by 10 % over 0.15 s of real time, the release
/// brings it back and plays "ButtonTap".
/// </summary>
public sealed class ButtonPop : Component
{
    /// <summary>Scale factor while pressed; default 1.1.</summary>
    public float DownScale = 1.1f;

    /// <summary>Seconds of real time of each half of the feedback.</summary>
    public const float Seconds = 0.15f;

    private Button? _button;
    private Vector3 _upScale = Vector3.One;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _upScale = Transform.LocalScale;
        if (_button is not null)
        {
            _button.Pressed += OnPressed;
            _button.Released += OnReleased;
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Pressed -= OnPressed;
            _button.Released -= OnReleased;
        }
    }

    private void OnPressed()
    {
        Tweens.Kill(Transform);
        Tweens.Scale(Transform, _upScale * DownScale, Seconds).SetUnscaled();
    }

    private void OnReleased()
    {
        Tweens.Kill(Transform);
        Tweens.Scale(Transform, _upScale, Seconds).SetUnscaled();
        ScreenSounds.Play("ButtonTap");
    }
}
