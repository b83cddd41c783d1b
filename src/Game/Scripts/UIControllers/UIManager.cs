using Engine;
using Engine.Rendering;
using Game.Scripts.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>
/// The registry of screen controllers: every <see cref="IControllerUI"/> on this object and its
/// descendants (inactive ones included, in hierarchy order), found once at <see cref="Initialize"/>.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>The camera that draws the screens; none when the screens draw straight onto the canvas.</summary>
    public Camera? UICamera;

    private readonly List<IControllerUI> _controllers = new();

    /// <summary>The live registry; set by <see cref="Initialize"/>, cleared when it is destroyed.</summary>
    public static UIManager? Current { get; private set; }

    /// <summary>The registered screens in registration order.</summary>
    public IReadOnlyList<IControllerUI> Controllers => _controllers;

    /// <summary>Becomes the live registry, collects the screens below it and initialises them in order.</summary>
    public void Initialize()
    {
        Current = this;
        var found = GetComponentsInChildren<IControllerUI>(true);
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
    }

    /// <summary>Activates every registered screen in registration order.</summary>
    public void Activate()
    {
        foreach (var controller in _controllers)
        {
            controller.Activate();
        }
    }

    /// <summary>Registers a screen that joins later and initialises it at once; one already registered is left alone.</summary>
    public static void Set(IControllerUI aController)
    {
        var registry = Current;
        if (registry is null || registry._controllers.Contains(aController))
        {
            return;
        }

        registry._controllers.Add(aController);
        aController.Initialize();
    }

    /// <summary>Takes a screen out of the live registry.</summary>
    public static void Remove(IControllerUI aController) => Current?._controllers.Remove(aController);

    /// <summary>The first registered screen that is a <typeparamref name="T"/>, or none (also before start-up).</summary>
    public static T? Get<T>() where T : class => Current?.FindController<T>();

    /// <summary>The first screen of this registry that is a <typeparamref name="T"/>, or none.</summary>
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

    /// <summary>The live registry's <see cref="UICamera"/>, or none.</summary>
    public static Camera? GetCamera() => Current?.UICamera;

    /// <summary>
    /// Hides every registered screen except the fade, in registration order, so a path that has faded
    /// to black keeps its cover up while it changes level.
    /// </summary>
    public static void HideAll()
    {
        var registry = Current;
        if (registry is null)
        {
            return;
        }

        var list = registry._controllers;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not TransitionController)
            {
                list[i].Hide();
            }
        }
    }

    protected override void OnDestroy()
    {
        _controllers.Clear();
        if (Current == this)
        {
            Current = null;
        }
    }
}
