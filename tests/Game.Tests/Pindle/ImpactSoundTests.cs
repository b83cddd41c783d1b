/*
 * Feeds impact strengths straight into the level's sound controller and reads which clips were
 * played and how loud. Played is cleared after loading so that sounds from the level's start do
 * not count.
 */
using Game.Games.Pindle;
using Xunit;

namespace Game.Tests.Pindle;

public class ImpactSoundTests : PindleLevelTest
{
    [Fact]
    public void Wood_knocks_take_turns_and_are_locked_out_for_0_04_s()
    {
        Load("PindleUndo");
        var sounds = Location.Get<SoundingObjectController>()!;
        Played.Clear();

        // 10 is too weak to sound; 50 plays at volume 0.5, and the two knocks of 80 fall into its
        // lock-out.
        sounds.PlayWoodSound(10f);
        Assert.Empty(Played);
        sounds.PlayWoodSound(50f);
        sounds.PlayWoodSound(80f);
        sounds.PlayWoodSound(80f);
        Assert.Equal(["WoodHit_1"], Played);
        Assert.Equal(0.5f, sounds.WoodSounds[0].Volume, 3);

        // 0.05 s is just past the lock-out, and the next knock takes the second clip.
        Step(0.05);
        sounds.PlayWoodSound(80f);
        Assert.Equal(["WoodHit_1", "WoodHit_2"], Played);
    }

    [Fact]
    public void Enemy_impacts_have_their_own_lock_out_and_full_volume_from_800()
    {
        Load("PindleUndo");
        var sounds = Location.Get<SoundingObjectController>()!;
        Played.Clear();

        sounds.PlayWoodSound(80f);
        // Comes in the same instant as the wood knock and still sounds, so the locks are separate.
        sounds.PlayEnemySound(1000f);
        sounds.PlayEnemySound(1000f);
        Assert.Equal(["WoodHit_1", "EnemyHit"], Played);
        Assert.Equal(1f, sounds.EnemySound!.Volume, 3);
        Assert.InRange(sounds.EnemySound.Pitch, 1.3f, 1.7f);
    }
}
