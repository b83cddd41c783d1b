/*
 * Accepts loopback connections in a background loop started by the constructor and answers each
 * one in its own task. A connection goes through ReadRequestAsync, is added to _requests under a
 * lock, is announced through Received, and is then answered by RespondAsync according to Mode; it
 * carries one request and is closed afterwards. Responses are written by hand onto the stream,
 * which lets the fault modes send a body late, without a length or not at all. The token of _stop
 * runs through the waits, reads and writes, so cancelling it in Dispose unwinds them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ConfigServer;

/// <summary>
/// A configuration server for development and tests: serves a folder of documents over loopback HTTP,
/// or answers every request with one of the faults of <see cref="ConfigServerMode"/>. A request for
/// "/GAME/VERSION?..." is answered with the file DIR/GAME/VERSION.json (or DIR/GAME/VERSION); "/info"
/// with the server time as {"ts_int": UNIX SECONDS}. Every request is recorded.
/// </summary>
public sealed class LocalConfigServer : IDisposable
{
    /// <summary>Size of the body the <see cref="ConfigServerMode.Huge"/> mode sends.</summary>
    public const int HugeBodyBytes = 6 * 1024 * 1024;

    private const int MaxHeadBytes = 16 * 1024;

    private readonly TcpListener _listener;
    // Never disposed: connections still winding down read its token after the server has stopped.
    private readonly CancellationTokenSource _stop = new();
    private readonly List<ReceivedRequest> _requests = new();
    private readonly string _documents;

    /// <param name="aDocuments">The folder served.</param>
    /// <param name="aMode">How every request is answered.</param>
    /// <param name="aPort">The loopback port; 0 takes a free one.</param>
    public LocalConfigServer(string aDocuments, ConfigServerMode aMode = ConfigServerMode.Serve, int aPort = 0)
    {
        _documents = Path.GetFullPath(aDocuments);
        Mode = aMode;
        _listener = new TcpListener(IPAddress.Loopback, aPort);
        // Listening starts before the constructor returns, so Port is known and clients can
        // connect at once; AcceptAsync is not awaited and goes on in the background.
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>How requests are answered from now on.</summary>
    public ConfigServerMode Mode { get; set; }

    /// <summary>
    /// Asked of the listener, since a requested port of 0 is replaced by the one the system picks.
    /// </summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The address to hand to the game as its configuration server.</summary>
    public Uri BaseAddress => new($"http://127.0.0.1:{Port}/");

    /// <summary>Raised for every request, on a worker thread.</summary>
    public event Action<ReceivedRequest>? Received;

    /// <summary>The requests received so far, in order.</summary>
    public IReadOnlyList<ReceivedRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                // A copy, so the caller can walk it while other connections add to the list.
                return _requests.ToArray();
            }
        }
    }

    /// <summary>Stops listening; connections still open are dropped. Safe to call twice.</summary>
    public void Dispose()
    {
        if (!_stop.IsCancellationRequested)
        {
            // Also ends the Slow and NoAnswer waits, which would otherwise hold their connections
            // open.
            _stop.Cancel();
            _listener.Stop();
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            // Not awaited: a Slow or NoAnswer client must not keep the next one from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient aClient)
    {
        // Closes the connection on every way out, which is also how a client learns that a body
        // without a length is complete.
        using var client = aClient;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequestAsync(stream);
            if (request is null)
            {
                return;
            }

            // Recorded before the answer goes out, so a client that has its response finds the
            // request in Requests.
            lock (_requests)
            {
                _requests.Add(request);
            }

            Received?.Invoke(request);
            // Mode is read after the handlers have run, so a handler can still choose the mode for
            // this very request.
            await RespondAsync(stream, request, Mode);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server stops: nothing more to say.
        }
    }

    private async Task RespondAsync(NetworkStream aStream, ReceivedRequest aRequest, ConfigServerMode aMode)
    {
        switch (aMode)
        {
            case ConfigServerMode.Serve:
                var (status, body) = Document(aRequest);
                await WriteAsync(aStream, status, body);
                break;
            case ConfigServerMode.NotModified:
                await WriteAsync(aStream, "304 Not Modified", null);
                break;
            case ConfigServerMode.NotFound:
                await WriteAsync(aStream, "404 Not Found", "no such document\n"u8.ToArray());
                break;
            case ConfigServerMode.ServerError:
                await WriteAsync(aStream, "500 Internal Server Error", "the server failed\n"u8.ToArray());
                break;
            case ConfigServerMode.Garbage:
                await WriteAsync(aStream, "200 OK", "<html><body>Not a configuration</body></html>\n"u8.ToArray());
                break;
            case ConfigServerMode.Slow:
                // Promises 1000 bytes and sends one every 500 ms, about 500 seconds in total,
                // unless the client leaves or the server stops.
                await WriteHeadAsync(aStream, "200 OK", 1000);
                for (var i = 0; i < 1000; i++)
                {
                    await Task.Delay(500, _stop.Token);
                    await aStream.WriteAsync("{"u8.ToArray(), _stop.Token);
                }

                break;
            case ConfigServerMode.Huge:
                await WriteHeadAsync(aStream, "200 OK", null);
                var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
                // 6 MB divides evenly into 64 KB chunks, so exactly 96 are sent; a size that does
                // not divide would be overshot.
                for (var sent = 0; sent < HugeBodyBytes; sent += chunk.Length)
                {
                    await aStream.WriteAsync(chunk, _stop.Token);
                }

                break;
            case ConfigServerMode.NoAnswer:
                // Ends only by cancellation, whose exception AnswerAsync catches.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
        }
    }

    private (string Status, byte[] Body) Document(ReceivedRequest aRequest)
    {
        var path = aRequest.Path.Trim('/');
        if (path == "info")
        {
            return ("200 OK", Encoding.UTF8.GetBytes("{\"ts_int\":" + DateTimeOffset.UtcNow.ToUnixTimeSeconds() + "}"));
        }

        var parts = path.Split('/');
        // Each part must be a plain file name: without this check ".." could lead Path.Combine out
        // of the folder. An empty path splits into one empty part and also ends as 404.
        if (parts.Any(p => p.Length == 0 || p == "." || p == ".." || p.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0))
        {
            return ("404 Not Found", "no such document\n"u8.ToArray());
        }

        var file = Path.Combine([_documents, .. parts]);
        // With both present, the ".json" file wins.
        foreach (var candidate in new[] { file + ".json", file })
        {
            if (File.Exists(candidate))
            {
                return ("200 OK", File.ReadAllBytes(candidate));
            }
        }

        return ("404 Not Found", "no such document\n"u8.ToArray());
    }

    private async Task WriteAsync(NetworkStream aStream, string aStatus, byte[]? aBody)
    {
        await WriteHeadAsync(aStream, aStatus, aBody?.Length ?? 0);
        if (aBody is not null)
        {
            await aStream.WriteAsync(aBody, _stop.Token);
        }
    }

    private async Task WriteHeadAsync(NetworkStream aStream, string aStatus, int? aLength)
    {
        var head = new StringBuilder("HTTP/1.1 " + aStatus + "\r\nConnection: close\r\nContent-Type: application/json\r\n");
        if (aLength is { } length)
        {
            head.Append("Content-Length: ").Append(length).Append("\r\n");
        }

        head.Append("\r\n");
        await aStream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
    }

    private async Task<ReceivedRequest?> ReadRequestAsync(NetworkStream aStream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reading byte by byte stops exactly at the blank line. At 16384 bytes the loop ends even
        // without one, and what has arrived is parsed as it is.
        while (head.Count < MaxHeadBytes)
        {
            if (await aStream.ReadAsync(one, _stop.Token) == 0)
            {
                return null;
            }

            head.Add(one[0]);
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n')
            {
                break;
            }
        }

        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        // "GET /info HTTP/1.1" gives three parts, of which the first two are kept; fewer than
        // three gives null, and AnswerAsync then closes without recording or answering.
        var requestLine = lines[0].Split(' ');
        if (requestLine.Length < 3)
        {
            return null;
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            // Splits at the first colon, so "Host: localhost:80" keeps its port in the value.
            // Lines without a name are skipped, and a repeated header keeps its last value.
            var colon = line.IndexOf(':');
            if (colon > 0)
            {
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }

        return new ReceivedRequest(requestLine[0], requestLine[1], headers);
    }
}
