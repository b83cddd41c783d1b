using Engine;

namespace LevelTools;

/// <summary>
/// The long-lived side of the level check: reads one <see cref="PlayRequest"/> line at a time,
/// plays it with <see cref="LevelPlayer"/>, resets the engine and the game's static state, and
/// answers with one <see cref="PlayResult"/> line, until its input ends. A play after a reset
/// gives what the same play gives in a fresh process.
/// </summary>
public static class PlayServer
{
    /// <summary>Serves requests from <paramref name="aInput"/> until it ends; returns the exit code.</summary>
    public static int Serve(TextReader aInput, TextWriter aOutput)
    {
        while (aInput.ReadLine() is { } line)
        {
            if (line.Length == 0)
            {
                continue;
            }

            PlayResult result;
            if (!PlayRequest.TryParseLine(line, out var request, out var error))
            {
                result = new PlayResult(LevelOutcome.Broken, 0, -1, "a bad request: " + error);
            }
            else
            {
                try
                {
                    result = LevelPlayer.Play(request!);
                }
                finally
                {
                    EngineLoop.ResetAll();
                }
            }

            aOutput.WriteLine(result.ToLine());
            aOutput.Flush();
        }

        return 0;
    }
}
