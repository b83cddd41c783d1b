namespace Engine;

/// <summary>Fills the input state at the start of each frame (window back end, scripted input).</summary>
public interface IInputSource
{
    void PollInput();
}
