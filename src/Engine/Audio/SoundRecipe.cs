namespace Engine.Audio;

/// <summary>A sound effect to synthesise: the name its source is found by, and how to make its samples.</summary>
public sealed record SoundRecipe(string Name, Func<float[]> Samples);
