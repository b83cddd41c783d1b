using Engine;
using Game.Games.Pindle;
using Game.Scripts;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The game's video players (the promotional videos of the win screen's cross-promotion panel),
/// played and paused by type. The promotional clips are drawn animations without a sound track, so
/// the sound switch has nothing to mute in them.
/// </summary>
public sealed class VideoPlayerController : Component, IGameController
{
    public VideoPlayerItem[] VideoPlayers = [];

    public void Initialize()
    {
    }

    /// <summary>Stops every player.</summary>
    public void Activate()
    {
        foreach (var item in VideoPlayers)
        {
            item.VideoPlayer?.Stop();
        }
    }

    /// <summary>Stops every player that is playing.</summary>
    public void Deactivate()
    {
        foreach (var item in VideoPlayers)
        {
            if (item.VideoPlayer is { IsPlaying: true } player)
            {
                player.Stop();
            }
        }
    }

    /// <summary>Plays every player of that type from its start and stops the others.</summary>
    public void Play(VideoType videoType)
    {
        foreach (var item in VideoPlayers)
        {
            if (item.VideoPlayer is not { } player)
            {
                continue;
            }

            if (item.Type == videoType)
            {
                player.Play();
            }
            else
            {
                player.Stop();
            }
        }
    }

    /// <summary>Holds every player where it is.</summary>
    public void Pause()
    {
        foreach (var item in VideoPlayers)
        {
            item.VideoPlayer?.Pause();
        }
    }

    /// <summary>The link of the first player of that type, or empty text.</summary>
    public string LinkOf(VideoType aVideoType)
    {
        foreach (var item in VideoPlayers)
        {
            if (item.Type == aVideoType && item.VideoPlayer is { } player)
            {
                return player.Link;
            }
        }

        return "";
    }
}
