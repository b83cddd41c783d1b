using Engine;

namespace Game.Scripts;

/// <summary>
/// The registry of the gameplay controllers of one level location: every <see cref="ILocationController"/>
/// on its object and below (inactive ones included, in hierarchy order). Lives inside its level scene.
/// </summary>
public sealed class LocationManager : Component
{
    private readonly List<ILocationController> _controllers = new();

    /// <summary>True once every controller of the location has run <c>Initialize</c>; false after <see cref="Deactivate"/>.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The controllers in registration order.</summary>
    public IReadOnlyList<ILocationController> Controllers => _controllers;

    /// <summary>Collects the controllers below it and initialises each in list order. It does not activate them.</summary>
    public void Initialize()
    {
        foreach (var controller in GetComponentsInChildren<ILocationController>(true))
        {
            if (!_controllers.Contains(controller))
            {
                _controllers.Add(controller);
            }
        }

        foreach (var controller in _controllers)
        {
            controller.Initialize(this);
        }

        Initialized = true;
    }

    /// <summary>Registers a controller that joins later and initialises it at once; one already registered is left alone.</summary>
    public void Set(ILocationController aController)
    {
        if (_controllers.Contains(aController))
        {
            return;
        }

        _controllers.Add(aController);
        aController.Initialize(this);
    }

    public void Remove(ILocationController aController) => _controllers.Remove(aController);

    /// <summary>The first controller that is a <typeparamref name="T"/>, or none.</summary>
    public T? Get<T>() where T : class => FindController<T>();

    /// <summary>The first controller that is a <typeparamref name="T"/>, or none.</summary>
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

    /// <summary>Forgets every controller. Also runs when the level scene is unloaded.</summary>
    public void Deactivate()
    {
        _controllers.Clear();
        Initialized = false;
    }

    protected override void OnDestroy() => Deactivate();
}
