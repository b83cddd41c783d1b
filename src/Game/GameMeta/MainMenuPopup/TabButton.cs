using Engine;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>A button of a <see cref="TabsController"/> row; it has no behaviour of its own.</summary>
public sealed class TabButton : Component
{
}
