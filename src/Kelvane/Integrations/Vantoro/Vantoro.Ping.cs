using System.Collections;
using Engine;
using Engine.Routines;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>One-second ticks between pings while the level state stays the same.</summary>
    public const int PingTicks = 20;

    private static readonly Wait _tick = Wait.RealSeconds(1f);

    /// <summary>
    /// Every real second takes a frame-rate sample; a ping carries the samples of at most 20 s, and a
    /// change between inside and outside a level sends the samples taken so far at once, so a ping
    /// never mixes the two.
    /// </summary>
    private IEnumerator Ping()
    {
        var samples = new List<int>(PingTicks);
        var ticks = 0;
        var remembered = _level_started;
        var last = Time.RealTime;

        // Frames of the start-up are not part of the first second's sample.
        framesCountFPS = 0;
        while (true)
        {
            yield return _tick;
            ticks++;
            var elapsed = Time.RealTime - last;
            last = Time.RealTime;
            var sample = elapsed > 0 ? (int)(framesCountFPS / elapsed) : 0;
            framesCountFPS = 0;

            if (_level_started != remembered || ticks == PingTicks)
            {
                var level = remembered ? vantoroSavedSettings.level : 0;
                var stage = remembered ? vantoroSavedSettings.stage : 0;
                Send("ping", level, stage, "", "[" + string.Join(",", samples) + "]");
                samples.Clear();
                ticks = 0;
            }

            if (_level_started == remembered)
            {
                samples.Add(sample);
            }

            remembered = _level_started;
        }
    }
}
