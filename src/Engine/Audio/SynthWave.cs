namespace Engine.Audio;

/// <summary>The wave shapes of <see cref="SoundSynth"/>'s tones.</summary>
public enum SynthWave
{
    Sine,
    Square,
    Triangle,

    /// <summary>A sine with two fading overtones.</summary>
    Bell,

    /// <summary>A sine with a quickly fading octave.</summary>
    Pluck,
}
