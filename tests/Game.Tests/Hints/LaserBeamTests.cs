/*
 * Places a laser beam at x = -5 pointing along the x axis and puts boxes in its way, to check
 * where it ends, what it burns and which events it raises. The beam is worked out anew in each
 * Frame call, so a test changes the scene, runs a frame and reads the end point, the burn counts
 * and the event list. Boxes have side 1, so a box at x is met at x - 0.5. The last test adds a
 * Laser component and follows its two sounds.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.Pindle;
using Game.Games.Tavrik;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Hints;

public sealed class LaserBeamTests : EngineTest
{
    private readonly LaserBeam _beam;
    private readonly List<string> _events = [];

    public LaserBeamTests()
    {
        var emitter = Make("Laser");
        emitter.Transform.Position = new Vector3(-5, 0, 0);
        // A quarter turn about Y takes the forward direction from +Z to +X. With a length of 20
        // the unblocked beam ends at -5 + 20 = 15.
        emitter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _beam = emitter.AddComponent<LaserBeam>();
        _beam.MaxLength = 20;
        _beam.HitOffset = 0.1f;
        _beam.HitEffect = Make("HitEffect");
        _beam.Line = emitter.AddComponent<LineRenderer>();
        // Starts switched off so that a test can see the beam turn it on.
        _beam.Line.Enabled = false;
        // The body is null when the beam meets a collider without a rigidbody, which is logged as
        // "hit none".
        _beam.EventHit += b => _events.Add("hit " + (b?.Name ?? "none"));
        _beam.EventWorks += () => _events.Add("works");
    }

    private static GameObject Box(string aName, float aX, bool aTrigger = false, bool aBody = false)
    {
        var go = Make(aName);
        go.Transform.Position = new Vector3(aX, 0, 0);
        if (aBody)
        {
            // Kinematic, so gravity and contacts do not move the box out of the beam between
            // frames.
            go.AddComponent<Rigidbody>().IsKinematic = true;
        }

        var box = go.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        box.IsTrigger = aTrigger;
        return go;
    }

    [Fact]
    public void A_beam_ends_at_the_first_solid_surface_and_shows_its_line()
    {
        Box("Wall", 2);
        Frame();

        // The wall's near face is at 2 - 0.5 = 1.5. The effect sits HitOffset before it, at 1.4,
        // and the length from -5 is 6.5.
        Assert.Equal(1.5f, _beam.EndPoint.X, 0.01f);
        Assert.Equal(1.4f, _beam.HitEffect!.Transform.Position.X, 0.01f);
        Assert.Equal(6.5f, _beam.Length.X, 0.01f);
        Assert.True(_beam.Line!.Enabled);
        Assert.True(_beam.LaserSaver);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_burnable_body_is_burnt_every_frame_and_the_events_mark_its_coming_and_going()
    {
        var target = Box("Target", 0, aBody: true);
        var burnable = target.AddComponent<Burnable>();
        Frame();
        Frame();
        Frame();

        // Burning repeats each frame, while the event marks a change of the body hit: three frames
        // give three burns but one "hit Target".
        Assert.Equal(3, burnable.Count);
        Assert.Equal(["hit Target"], _events);
        Assert.True(_beam.IsHitting);

        target.SetActive(false);
        Frame();
        Assert.Equal(["hit Target", "works"], _events);
        Assert.Equal(15f, _beam.EndPoint.X, 0.01f);
        Assert.Null(_beam.LastHit);
    }

    [Fact]
    public void A_body_that_leaves_play_when_burnt_is_burnt_once_and_the_beam_goes_on_to_what_lies_behind()
    {
        var enemy = Box("Enemy", 0, aBody: true).AddComponent<Burnable>();
        enemy.LeavesWhenBurnt = true;
        Box("Wall", 4);
        Frame();
        Frame();
        Frame();

        // The first frame burns the enemy, which switches itself off; the next two reach the
        // wall's face at 4 - 0.5 = 3.5.
        Assert.Equal(1, enemy.Count);
        Assert.Equal(3.5f, _beam.EndPoint.X, 0.01f);
        // Going from a body to a wall without one is a change, so it is reported with null.
        // "works" is missing because the beam is still blocked.
        Assert.Equal(["hit Enemy", "hit none"], _events);
    }

    [Fact]
    public void A_sleeping_object_shields_nothing_behind_it_is_burnt_and_woken_it_ends_the_beam()
    {
        // A trigger collider with a body plays the sleeping object; clearing IsTrigger below is
        // its waking.
        var plank = Box("Plank", 0, aTrigger: true, aBody: true);
        var ball = Box("Ball", 3, aBody: true).AddComponent<Burnable>();
        Frame();

        Assert.Equal(0, ball.Count);
        // The line runs through the trigger to its full 15 units mark, past the ball at 3, and
        // still the ball is not burnt.
        Assert.Equal(15f, _beam.EndPoint.X, 0.01f);

        plank.GetComponent<Collider>()!.IsTrigger = false;
        Frame();
        Frame();

        Assert.Equal(0, ball.Count);
        Assert.Equal(-0.5f, _beam.EndPoint.X, 0.01f);
        Assert.Equal(["hit Plank"], _events);
    }

    [Fact]
    public void A_trigger_wrapped_tight_around_a_solid_body_does_not_shield_it()
    {
        var ball = Make("Ball");
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        // Trigger and solid sphere share centre and radius, so the beam meets both at -0.5 and the
        // tie must go to the solid body.
        var skin = Make("Skin", ball).AddComponent<SphereCollider>();
        skin.Radius = 0.5f;
        skin.IsTrigger = true;
        var burnable = ball.AddComponent<Burnable>();
        Frame();

        Assert.Equal(1, burnable.Count);
        Assert.Equal(-0.5f, _beam.EndPoint.X, 0.01f);
    }

    [Fact]
    public void The_laser_hums_while_free_and_sparks_while_burning_a_moving_body()
    {
        var laser = _beam.GameObject.AddComponent<Laser>();
        // Both sources are put in place before the first frame, so the laser has them when it
        // first runs.
        var hum = Sound("Hum", laser, "_laser");
        var sparks = Sound("Sparks", laser, "_sparks");
        Frame();
        Assert.Equal((true, false), (hum.IsPlaying, sparks.IsPlaying));

        var falling = Box("Falling", 0);
        var body = falling.AddComponent<Rigidbody>();
        // Without gravity the free body stays at the beam's height instead of falling out of it.
        body.UseGravity = false;
        Frame();
        Assert.Equal((false, true), (hum.IsPlaying, sparks.IsPlaying));

        // Calls the handler directly with no body, which must bring back the hum and stop the
        // sparks.
        laser.OnEventHit(null);
        Assert.Equal((true, false), (hum.IsPlaying, sparks.IsPlaying));
    }

    private static AudioSource Sound(string aName, Laser aLaser, string aField)
    {
        var source = Make(aName).AddComponent<AudioSource>();
        // A silent looping clip cannot run out during the test, so a source that stops was stopped
        // by the laser.
        source.Clip = new AudioClip(aName, new float[AudioClip.DefaultSampleRate * 5]);
        source.Loop = true;
        // The field is private and found by name: renaming it in Laser makes GetField return null
        // and this line throw.
        typeof(Laser).GetField(aField, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(aLaser, source);
        return source;
    }

    /// <summary>
    /// Counts the beam's HitLazer calls and can take its own object out of play inside the call,
    /// while the beam is still handling that hit.
    /// </summary>
    private sealed class Burnable : Component, IHitLazer
    {
        public bool LeavesWhenBurnt { get; set; }

        public int Count { get; private set; }

        public void HitLazer()
        {
            Count++;
            if (LeavesWhenBurnt)
            {
                GameObject.SetActive(false);
            }
        }
    }
}
