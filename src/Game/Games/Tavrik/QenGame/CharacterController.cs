using Engine;
using Game.Games.Pindle;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Games.Tavrik.QenGame;

/// <summary>
/// Starts every ladybug of the level toward the home and turns their fate into the level's outcome:
/// the first ladybug home wins; a ladybug that falls or burns is removed and the level is lost a
/// second later. The first outcome holds: once one is decided, the other ladybugs change nothing.
/// </summary>
public sealed class CharacterController : Component
{
    /// <summary>Seconds between a ladybug's fall and the fail screen.</summary>
    public const float FailDelaySeconds = 1f;

    private readonly List<LadyBug> _ladyBugList = new();
    private readonly List<Transform> _targets = new(2);
    private Home? _home;
    private bool _subscribed;
    private bool _decided;

    /// <summary>The ladybugs started at <see cref="Activate"/>.</summary>
    public IReadOnlyList<LadyBug> LadyBugs => _ladyBugList;

    public void Activate()
    {
        _ladyBugList.Clear();
        _ladyBugList.AddRange(GameObject.FindObjectsOfType<LadyBug>());
        _home = GameObject.FindFirstObjectOfType<Home>();
        _targets.Clear();
        if (_home is null)
        {
            A.Error("The drawing level has no Home: its ladybugs have nowhere to fly");
        }
        else
        {
            if (_home.PrehomeTarget is not null)
            {
                _targets.Add(_home.PrehomeTarget);
            }

            if (_home.HomeTarget is not null)
            {
                _targets.Add(_home.HomeTarget);
            }
        }

        foreach (var bug in _ladyBugList)
        {
            bug.Activate(_targets);
        }

        Subscribe();
    }

    public void Deactivate() => Unsubscribe();

    public void Destroy() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        LadyBug.EVENT_REACHED_HOME += OnEventBugReachedHome;
        LadyBug.EVENT_FALL_DOWN += OnEventBugFallDown;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        LadyBug.EVENT_REACHED_HOME -= OnEventBugReachedHome;
        LadyBug.EVENT_FALL_DOWN -= OnEventBugFallDown;
    }

    private void OnEventBugReachedHome(LadyBug aBug)
    {
        LadyBug.EVENT_REACHED_HOME -= OnEventBugReachedHome;
        if (_decided)
        {
            return;
        }

        _decided = true;
        LevelScreens.ShowWin();
    }

    private void OnEventBugFallDown(LadyBug aBug)
    {
        if (Exists(aBug))
        {
            Destroy(aBug.GameObject);
        }

        if (_decided)
        {
            return;
        }

        _decided = true;
        Delay.Second(this, FailDelaySeconds, LevelScreens.ShowFail);
    }
}
