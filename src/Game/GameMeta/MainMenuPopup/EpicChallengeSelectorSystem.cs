namespace Game.GameMeta.MainMenuPopup;

/// <summary>The panel of the epic challenge levels: closed, with the hard kind's progress shown instead, until every hard level is passed.</summary>
public sealed class EpicChallengeSelectorSystem : BaseChallengeSelectorSystem
{
    /// <summary>The hard kind's progress, shown while the epic kind is closed.</summary>
    public ChallengeProgressController? HardProgress;

    public override void ShowIcons()
    {
        var (done, total, complete) = ChallengeStanding.HardCompletion();
        if (complete)
        {
            HardProgress?.Hide();
            var passed = ShowRecords();
            MyProgress?.Show(passed, _listIcons.Count);
            return;
        }

        HardProgress?.Show(done, total);
        HideIcons();
        MyProgress?.Hide();
    }
}
