using Game.Scripts.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The add-coins popup's panel.</summary>
public sealed class AddCoinsPopupView : ViewUI
{
}
