namespace Engine.Input;

/// <summary>Polls every input source, then applies the frame's input; the frame loop's input step.</summary>
internal sealed class InputDriver : IInputSource
{
    public List<IInputSource> Sources { get; } = new(2);

    public void PollInput()
    {
        for (var i = 0; i < Sources.Count; i++)
        {
            Sources[i].PollInput();
        }

        Input.ApplyFrame();
    }
}
