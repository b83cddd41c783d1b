using System.Diagnostics;
using System.Threading.Channels;

namespace LevelTools;

/// <summary>
/// A few long-lived play processes of the game's executable (its hidden <c>levels serve</c>), each
/// playing one request after another; requests wait in one queue and go to whichever process is free.
/// A process that hangs past <see cref="PlayTimeoutSeconds"/> or dies is replaced, and its play is
/// reported broken. With <c>aPlaysPerProcess</c> 1 every play gets a fresh process.
/// </summary>
public sealed class PlayPool : IAsyncDisposable
{
    /// <summary>Longest a single play may take, in seconds of real time.</summary>
    public const int PlayTimeoutSeconds = 120;

    private readonly Channel<(PlayRequest Request, TaskCompletionSource<PlayResult> Done)> _queue =
        Channel.CreateUnbounded<(PlayRequest, TaskCompletionSource<PlayResult>)>();

    private readonly string _executable;
    private readonly int _playsPerProcess;
    private readonly Task[] _workers;
    private int _started;

    /// <param name="aExecutable">The game's executable assembly (<c>pindle.dll</c>).</param>
    /// <param name="aProcesses">Play processes at once.</param>
    /// <param name="aPlaysPerProcess">Plays before a process is replaced by a fresh one; 0 for no limit.</param>
    public PlayPool(string aExecutable, int aProcesses, int aPlaysPerProcess = 0)
    {
        _executable = aExecutable;
        _playsPerProcess = aPlaysPerProcess;
        _workers = Enumerable.Range(0, Math.Max(1, aProcesses)).Select(_ => Task.Run(Work)).ToArray();
    }

    /// <summary>Processes started so far.</summary>
    public int ProcessesStarted => Volatile.Read(ref _started);

    /// <summary>Queues a play; the task ends with its result (never faults).</summary>
    public Task<PlayResult> PlayAsync(PlayRequest aRequest)
    {
        var done = new TaskCompletionSource<PlayResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_queue.Writer.TryWrite((aRequest, done)))
        {
            done.SetResult(new PlayResult(LevelOutcome.Broken, 0, -1, "the play processes have been shut down"));
        }

        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await Task.WhenAll(_workers).ConfigureAwait(false);
    }

    private async Task Work()
    {
        Server? server = null;
        try
        {
            await foreach (var (request, done) in _queue.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                PlayResult result;
                try
                {
                    if (server is not null && _playsPerProcess > 0 && server.Plays >= _playsPerProcess)
                    {
                        server.Close();
                        server = null;
                    }

                    server ??= Start();
                    result = await server.PlayAsync(request).ConfigureAwait(false);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                    server?.MarkUnusable();
                    result = new PlayResult(LevelOutcome.Broken, 0, -1, "the play process failed: " + e.Message);
                }

                if (server is { IsUsable: false })
                {
                    server.Close();
                    server = null;
                }

                done.SetResult(result);
            }
        }
        finally
        {
            server?.Close();
        }
    }

    private Server Start()
    {
        Interlocked.Increment(ref _started);
        var start = ExecutableStart(_executable);
        start.ArgumentList.Add("levels");
        start.ArgumentList.Add("serve");
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return new Server(Process.Start(start) ?? throw new InvalidOperationException("the play process did not start"));
    }

    /// <summary>
    /// A start of the game's executable: its apphost when this process is that apphost, else the
    /// dotnet host running its assembly (the dotnet that runs this process when there is one).
    /// </summary>
    internal static ProcessStartInfo ExecutableStart(string aExecutable)
    {
        var host = Environment.ProcessPath;
        if (host is not null && Path.GetFileNameWithoutExtension(host) == Path.GetFileNameWithoutExtension(aExecutable))
        {
            return new ProcessStartInfo(host);
        }

        var dotnet = host is not null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet);
        start.ArgumentList.Add(aExecutable);
        return start;
    }

    /// <summary>One play process and what it said last.</summary>
    private sealed class Server
    {
        private readonly Process _process;
        private readonly Queue<string> _lastLines = new();
        private string _lastError = "";

        public Server(Process aProcess)
        {
            _process = aProcess;
            _process.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrWhiteSpace(e.Data))
                {
                    Volatile.Write(ref _lastError, e.Data);
                }
            };
            _process.BeginErrorReadLine();
        }

        public int Plays { get; private set; }

        public bool IsUsable { get; private set; } = true;

        public void MarkUnusable() => IsUsable = false;

        public async Task<PlayResult> PlayAsync(PlayRequest aRequest)
        {
            Plays++;
            await _process.StandardInput.WriteLineAsync(aRequest.ToLine()).ConfigureAwait(false);
            await _process.StandardInput.FlushAsync().ConfigureAwait(false);
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(PlayTimeoutSeconds));
            try
            {
                while (await _process.StandardOutput.ReadLineAsync(timeout.Token).ConfigureAwait(false) is { } line)
                {
                    if (PlayResult.TryParse(line, out var parsed))
                    {
                        return parsed!;
                    }

                    _lastLines.Enqueue(line);
                    if (_lastLines.Count > 3)
                    {
                        _lastLines.Dequeue();
                    }
                }
            }
            catch (OperationCanceledException)
            {
                IsUsable = false;
                Kill();
                return new PlayResult(LevelOutcome.Broken, 0, -1, $"the play took over {PlayTimeoutSeconds} s");
            }

            // The output ended: the process died in the middle of the play.
            IsUsable = false;
            await _process.WaitForExitAsync().ConfigureAwait(false);
            var error = Volatile.Read(ref _lastError);
            var said = error.Length > 0 ? error : string.Join(" / ", _lastLines);
            return new PlayResult(LevelOutcome.Broken, 0, -1, $"the play process ended ({_process.ExitCode}) without a report: {said}");
        }

        /// <summary>Ends the process: its input closes, and it is killed if it does not leave at once.</summary>
        public void Close()
        {
            try
            {
                _process.StandardInput.Close();
                if (!_process.WaitForExit(TimeSpan.FromSeconds(5)))
                {
                    Kill();
                }
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                Kill();
            }
            finally
            {
                _process.Dispose();
            }
        }

        private void Kill()
        {
            try
            {
                _process.Kill(true);
                _process.WaitForExit();
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
            }
        }
    }
}
