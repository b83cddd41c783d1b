using Engine;
using Game.Scripts;
using Game.Scripts.UIControllers;

namespace Game.Tests.Boot;

/// <summary>A shared list of "name.Step" entries, in call order.</summary>
internal sealed class CallRecorder
{
    public List<string> Calls { get; } = new();

    public void Add(string aName, string aStep) => Calls.Add(aName + "." + aStep);
}

/// <summary>A game controller that records its steps under its object's name.</summary>
internal class RecordingGameController : Component, IGameController
{
    public CallRecorder? Recorder;

    public bool Fail;

    public void Initialize()
    {
        Recorder?.Add(Name, "Initialize");
        if (Fail)
        {
            throw new InvalidOperationException(Name + " failed to initialise");
        }
    }

    public void Activate() => Recorder?.Add(Name, "Activate");

    public void Deactivate() => Recorder?.Add(Name, "Deactivate");
}

/// <summary>A subclass, to show that lookups match by instance-of.</summary>
internal sealed class DerivedGameController : RecordingGameController
{
}

/// <summary>A screen controller that records its steps under its object's name.</summary>
internal sealed class RecordingScreen : Component, IControllerUI
{
    public CallRecorder? Recorder;

    public void Initialize() => Recorder?.Add(Name, "Initialize");

    public void Activate() => Recorder?.Add(Name, "Activate");

    public void Show() => Recorder?.Add(Name, "Show");

    public void Hide() => Recorder?.Add(Name, "Hide");
}
