namespace Game.Scripts;

/// <summary>
/// A long-lived game controller of the first scene, registered by <see cref="GameManager"/>.
/// <see cref="Initialize"/> prepares state, <see cref="Activate"/> starts behaviour (collaborators are
/// looked up here, through the registries), <see cref="Deactivate"/> stops it.
/// </summary>
public interface IGameController
{
    void Initialize();

    void Activate();

    void Deactivate();
}
