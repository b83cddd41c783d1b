using Engine;

namespace Game.Games.Pindle;

/// <summary>Plays the cross-promotion panel's clips by type.</summary>
public sealed class CrossPromoVideoController : Component
{
    private readonly List<CrossPromoClip> _clips = [];

    /// <summary>Finds the clips below it and stops them.</summary>
    public void Activate()
    {
        _clips.Clear();
        GameObject.GetComponentsInChildren(true, _clips);
        foreach (var clip in _clips)
        {
            clip.Stop();
        }
    }

    /// <summary>Plays every clip of that type from its start and stops the others.</summary>
    public void Play(VideoType aVideoType)
    {
        foreach (var clip in _clips)
        {
            if (clip.Type == aVideoType)
            {
                clip.Play();
            }
            else
            {
                clip.Stop();
            }
        }
    }

    /// <summary>Holds every clip where it is.</summary>
    public void Pause()
    {
        foreach (var clip in _clips)
        {
            clip.Pause();
        }
    }

    /// <summary>The link of the first clip of that type, or empty text.</summary>
    public string LinkOf(VideoType aVideoType)
    {
        foreach (var clip in _clips)
        {
            if (clip.Type == aVideoType)
            {
                return clip.Link;
            }
        }

        return "";
    }
}
