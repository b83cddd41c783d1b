using Engine;
using Engine.Audio;
using static Engine.Audio.SoundSynth;

namespace Game.Scripts.Audio;

/// <summary>
/// The game's sound effects and their recipes for <see cref="SoundSynth"/>. Every name of
/// <see cref="Names"/> has its own sound; the numbered families ("WoodHit_3", "EnemyLazerHit_2") vary in
/// pitch with the number; any other name gets a soft pluck whose pitch follows the name.
/// </summary>
public static class GameSounds
{
    /// <summary>The fixed sound names the game plays.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "ButtonTap", "CoinsFly", "CoinsStart", "FreeRefill", "GetPopupReward", "LevelUp", "NoEnought",
        "OpenLevelIcon", "PickupCoin", "TakeStars", "TakeTarget", "TimerOver", "Wow", "OpenCoinsChest",
        "OpenHatChest", "HaHa", "LevelStar_1", "LevelStar_2", "LevelStar_3", "DropObject", "DropOrange",
        "RemoveObject_2", "BallHit", "EnemyHit", "HeroLazerHit",
    ];

    /// <summary>Prefix of the numbered wood knocks.</summary>
    public const string WoodHitPrefix = "WoodHit_";

    /// <summary>Prefix of the numbered enemy laser hits.</summary>
    public const string EnemyLazerHitPrefix = "EnemyLazerHit_";

    /// <summary>
    /// Makes a sound object below <paramref name="aParent"/> for every name of <see cref="Names"/> and for
    /// the numbered families 1..<paramref name="aWoodHits"/> and 1..<paramref name="aLaserHits"/>.
    /// </summary>
    public static List<AudioSource> CreateSources(Transform aParent, int aWoodHits, int aLaserHits) =>
        SoundSynth.CreateSources(aParent, Recipes(aWoodHits, aLaserHits));

    /// <summary>The recipes of <see cref="Names"/> and of the numbered families up to the given counts.</summary>
    public static IEnumerable<SoundRecipe> Recipes(int aWoodHits, int aLaserHits)
    {
        foreach (var name in Names)
        {
            yield return Recipe(name);
        }

        for (var i = 1; i <= aWoodHits; i++)
        {
            yield return Recipe(WoodHitPrefix + i);
        }

        for (var i = 1; i <= aLaserHits; i++)
        {
            yield return Recipe(EnemyLazerHitPrefix + i);
        }
    }

    /// <summary>The recipe of a sound name.</summary>
    public static SoundRecipe Recipe(string aName) => new(aName, () => Samples(aName));

    private static float[] Samples(string aName)
    {
        if (TryNumber(aName, WoodHitPrefix, out var wood))
        {
            return WoodKnock(wood);
        }

        if (TryNumber(aName, EnemyLazerHitPrefix, out var laser))
        {
            return Zap(900 - (laser * 90), 300, 0.18f);
        }

        return aName switch
        {
            "ButtonTap" => Mix(Tone(1200, 0.05f, 0.004f, 60f, SynthWave.Sine), Noise(0.02f, 0.3f, 150f)),
            "CoinsFly" => Notes(0.05f, 0.12f, SynthWave.Bell, 1568, 1760, 1976, 2093, 2349),
            "CoinsStart" => Notes(0.08f, 0.25f, SynthWave.Bell, 1319, 1976),
            "PickupCoin" => Notes(0.07f, 0.3f, SynthWave.Bell, 1976, 2637),
            "FreeRefill" => Notes(0.08f, 0.3f, SynthWave.Bell, 784, 988, 1175, 1568),
            "GetPopupReward" => Notes(0.09f, 0.35f, SynthWave.Bell, 1047, 1319, 1568, 2093),
            "LevelUp" => Fanfare(),
            "NoEnought" => Tone(110, 0.32f, 0.005f, 6f, SynthWave.Square, 0.35f),
            "OpenLevelIcon" => Notes(0.06f, 0.2f, SynthWave.Pluck, 660, 990),
            "TakeStars" => Notes(0.05f, 0.25f, SynthWave.Bell, 2093, 2637, 3136),
            "TakeTarget" => Notes(0.07f, 0.25f, SynthWave.Bell, 1568, 2349),
            "TimerOver" => Notes(0.22f, 0.18f, SynthWave.Square, 440, 330),
            "Wow" => Sweep(300, 900, 0.45f, SynthWave.Triangle),
            "OpenCoinsChest" => Concat(Sweep(120, 220, 0.15f, SynthWave.Square, 0.25f), Notes(0.06f, 0.3f, SynthWave.Bell, 1319, 1568, 1976, 2637)),
            "OpenHatChest" => Concat(Sweep(100, 200, 0.15f, SynthWave.Square, 0.25f), Notes(0.08f, 0.35f, SynthWave.Bell, 784, 1047, 1319, 1568)),
            "HaHa" => Notes(0.16f, 0.14f, SynthWave.Triangle, 523, 466, 415),
            "LevelStar_1" => Notes(0.05f, 0.35f, SynthWave.Bell, 1047),
            "LevelStar_2" => Notes(0.05f, 0.35f, SynthWave.Bell, 1319),
            "LevelStar_3" => Notes(0.05f, 0.45f, SynthWave.Bell, 1568, 2093),
            "DropObject" => Mix(Tone(90, 0.2f, 0.003f, 18f, SynthWave.Sine), Noise(0.06f, 0.4f, 60f)),
            "DropOrange" => Mix(Tone(180, 0.16f, 0.003f, 22f, SynthWave.Sine), Noise(0.04f, 0.2f, 80f)),
            "RemoveObject_2" => Sweep(800, 200, 0.16f, SynthWave.Sine),
            "BallHit" => Mix(Sweep(420, 260, 0.14f, SynthWave.Sine), Noise(0.02f, 0.25f, 120f)),
            "EnemyHit" => Mix(Tone(140, 0.18f, 0.002f, 20f, SynthWave.Triangle), Noise(0.08f, 0.5f, 40f)),
            "HeroLazerHit" => Zap(300, 1200, 0.2f),
            _ => Tone(400 + (Math.Abs(StableHash(aName)) % 800), 0.2f, 0.004f, 18f, SynthWave.Pluck),
        };
    }

    private static float[] WoodKnock(int aNumber)
    {
        // A hollow knock: two damped partials of a wooden bar plus a click of noise; pitch varies with the number.
        var f = 260f * MathF.Pow(1.12f, (aNumber - 1) % 8);
        return Mix(Mix(Tone(f, 0.16f, 0.001f, 30f, SynthWave.Sine), Tone(f * 2.76f, 0.08f, 0.001f, 55f, SynthWave.Sine, 0.35f)), Noise(0.015f, 0.35f, 250f));
    }

    private static float[] Fanfare() =>
        Concat(Notes(0.12f, 0.16f, SynthWave.Triangle, 523, 659, 784), Tone(1047, 0.5f, 0.01f, 4f, SynthWave.Triangle));

    private static float[] Zap(float aFrom, float aTo, float aSeconds) => Sweep(aFrom, aTo, aSeconds, SynthWave.Square, 0.3f);

    private static bool TryNumber(string aName, string aPrefix, out int aNumber)
    {
        aNumber = 0;
        return aName.StartsWith(aPrefix, StringComparison.Ordinal) && int.TryParse(aName.AsSpan(aPrefix.Length), out aNumber) && aNumber >= 0;
    }

    private static int StableHash(string aText)
    {
        var h = 17;
        foreach (var c in aText)
        {
            h = unchecked((h * 31) + c);
        }

        return h == int.MinValue ? 0 : h;
    }
}
