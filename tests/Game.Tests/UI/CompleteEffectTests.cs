/*
 * Draws many random emoji bursts from one effect and checks the sequence of indexes it reports in
 * LastShown.
 */
using Engine;
using Engine.Rendering;
using Game.Games.Pindle;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.UI;

public class CompleteEffectTests : EngineTest
{
    [Fact]
    public void Never_shows_the_same_emoji_twice_in_a_row_and_uses_them_all()
    {
        var effect = Make("Emoji").AddComponent<CompleteEffect>();
        effect.EmojiListEffect = Enumerable.Range(0, 4).Select(i => Make("E" + i, effect.GameObject).AddComponent<ParticleBurst>()).ToArray();
        var shown = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            effect.ShowRandomEmoji();
            shown.Add(effect.LastShown);
            Assert.True(effect.EmojiListEffect[effect.LastShown].IsPlaying);
        }

        // Pairing the list with itself shifted by one compares each draw with the next; 40 draws
        // leave ample room for all four to appear.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Equal(new[] { 0, 1, 2, 3 }, shown.Distinct().Order());
    }
}
