using Engine;

namespace Game.Scripts;

/// <summary>
/// The registry of game controllers: every <see cref="IGameController"/> on this object and its
/// descendants (inactive ones included, in hierarchy order), found once at <see cref="Initialize"/>.
/// Lives for the whole run; other code reaches controllers with <see cref="Get{T}"/>.
/// </summary>
public sealed class GameManager : Component
{
    private static GameManager? _current;

    private readonly List<IGameController> _controllers = new();

    /// <summary>True once every registered controller has run its <c>Initialize</c>; false again when the registry is destroyed.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>The registered controllers in registration order.</summary>
    public IReadOnlyList<IGameController> Controllers => _controllers;

    /// <summary>
    /// Becomes the live registry, collects the controllers below it and initialises them in order.
    /// A controller that throws aborts the pass: the ones after it stay uninitialised and
    /// <see cref="Initialized"/> stays false.
    /// </summary>
    public void Initialize()
    {
        _current = this;
        var found = GetComponentsInChildren<IGameController>(true);
        foreach (var controller in found)
        {
            if (!_controllers.Contains(controller))
            {
                _controllers.Add(controller);
            }
        }

        foreach (var controller in _controllers)
        {
            controller.Initialize();
        }

        Initialized = true;
    }

    /// <summary>Activates every registered controller in registration order.</summary>
    public void Activate()
    {
        foreach (var controller in _controllers)
        {
            controller.Activate();
        }
    }

    /// <summary>Registers a controller that joins later and initialises it at once; one already registered is left alone.</summary>
    public static void Set(IGameController aController)
    {
        var registry = _current;
        if (registry is null || registry._controllers.Contains(aController))
        {
            return;
        }

        registry._controllers.Add(aController);
        aController.Initialize();
    }

    /// <summary>Takes a controller out of the live registry.</summary>
    public static void Remove(IGameController aController) => _current?._controllers.Remove(aController);

    /// <summary>The first registered controller that is a <typeparamref name="T"/>, or none (also before start-up).</summary>
    public static T? Get<T>() where T : class => _current?.FindController<T>();

    /// <summary>The first controller of this registry that is a <typeparamref name="T"/>, or none.</summary>
    public T? FindController<T>() where T : class
    {
        foreach (var controller in _controllers)
        {
            if (controller is T found)
            {
                return found;
            }
        }

        return null;
    }

    protected override void OnDestroy()
    {
        _controllers.Clear();
        if (_current == this)
        {
            _current = null;
            Initialized = false;
        }
    }
}
