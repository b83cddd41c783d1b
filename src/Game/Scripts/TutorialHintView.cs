using Game.Scripts.UI;

namespace Game.Scripts;

/// <summary>The panel of the tutorial hint: a pop-in view with nothing of its own.</summary>
public sealed class TutorialHintView : ViewUI
{
}
