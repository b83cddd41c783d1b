using Engine;
using Engine.Rendering;
using Quennet.Utils;

namespace Game.Games.Pindle;

/// <summary>The emoji burst of a won level: one effect of the list, never the same one twice in a row.</summary>
public sealed class CompleteEffect : Component
{
    /// <summary>The bursts to choose from.</summary>
    public ParticleBurst[] EmojiListEffect = [];

    private NonrecurringRandom? _nonrecurringRandom;

    /// <summary>The draw of the next effect; tests seed it.</summary>
    internal static Random EffectRandom { get; set; } = Random.Shared;

    [StaticReset]
    private static void ResetStatics() => EffectRandom = Random.Shared;

    /// <summary>The index of the effect shown last; -1 before the first.</summary>
    public int LastShown { get; private set; } = -1;

    /// <summary>Plays one effect drawn without immediate repetition.</summary>
    public void ShowRandomEmoji()
    {
        if (EmojiListEffect.Length == 0)
        {
            return;
        }

        _nonrecurringRandom ??= new NonrecurringRandom(0, EmojiListEffect.Length - 1, EffectRandom);
        var index = _nonrecurringRandom.GetRandomNumber();
        LastShown = index;
        var effect = EmojiListEffect[index];
        if (effect is not null && Exists(effect))
        {
            effect.GameObject.SetActive(true);
            effect.Play();
        }
    }

    protected override void Start() => _nonrecurringRandom ??= new NonrecurringRandom(0, EmojiListEffect.Length - 1, EffectRandom);
}
