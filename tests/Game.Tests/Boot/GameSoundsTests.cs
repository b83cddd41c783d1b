/*
 * Checks the generated sounds as a set: how many there are, how long and loud each is, and that no
 * two are alike.
 */
using Engine;
using Game.Scripts.Audio;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Boot;

public sealed class GameSoundsTests : EngineTest
{
    [Fact]
    public void Every_sound_name_is_synthesised_short_audible_and_distinct()
    {
        var sounds = Make("Sounds");
        var sources = GameSounds.CreateSources(sounds.Transform, aWoodHits: 4, aLaserHits: 2);
        var names = sources.Select(s => s.Name).ToList();

        // The 6 are the numbered hits asked for above, 4 wood and 2 laser.
        Assert.Equal(GameSounds.Names.Count + 6, names.Count);
        Assert.Contains("WoodHit_4", names);
        Assert.Contains("EnemyLazerHit_2", names);
        foreach (var source in sources)
        {
            var clip = source.Clip!;
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 1f);
        }

        // A fingerprint is every 97th sample, at most 60 of them, rounded to three decimals.
        // Sounds that differ only between those points would count as equal.
        var fingerprints = sources.Select(s => string.Join(",", s.Clip!.Samples.Where((_, i) => i % 97 == 0).Take(60).Select(v => MathF.Round(v, 3)))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }
}
