using Game.Scripts.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>The add-heart popup's panel: a plain pop-in view.</summary>
public sealed class AddHeartPopupView : ViewUI
{
}
