using Engine;
using Game.Games.Pindle;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>One promotional video: which one it is, and its player.</summary>
[Serialized]
public sealed class VideoPlayerItem
{
    public VideoType Type;

    public CrossPromoClip? VideoPlayer;
}
