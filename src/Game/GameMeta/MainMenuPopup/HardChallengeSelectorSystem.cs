namespace Game.GameMeta.MainMenuPopup;

/// <summary>The panel of the hard challenge levels.</summary>
public sealed class HardChallengeSelectorSystem : BaseChallengeSelectorSystem
{
    public override void ShowIcons()
    {
        var passed = ShowRecords();
        MyProgress?.Show(passed, _listIcons.Count);
    }
}
