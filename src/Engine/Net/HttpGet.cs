
namespace Engine.Net;

/// <summary>
/// The engine's HTTP GET client: one request with headers, a time-out over the whole exchange (the
/// body included) and a limit on the body's size. Redirects are not followed, so headers never go
/// to a second host. Requests run off the main thread; the task completes on a worker thread.
/// </summary>
public static class HttpGet
{
    private static readonly HttpClient _client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly object _gate = new();
    private static int _inFlight;

    /// <summary>Requests started and not yet ended.</summary>
    public static int InFlight
    {
        get
        {
            lock (_gate)
            {
                return _inFlight;
            }
        }
    }

    /// <summary>
    /// Sends a GET request to an http or https <paramref name="address"/>. Never throws: every failure
    /// comes back as an error result. Header values are sent as given and appear in no error text.
    /// </summary>
    public static Task<HttpGetResult> SendAsync(
        Uri address,
        IEnumerable<KeyValuePair<string, string>> headers,
        TimeSpan timeout,
        long maxBodyBytes)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return Task.FromResult(HttpGetResult.Failed("only absolute http and https addresses are requested"));
        }

        var request = new HttpRequestMessage(HttpMethod.Get, address);
        foreach (var (name, value) in headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Dispose();
                return Task.FromResult(HttpGetResult.Failed("the header " + name + " cannot be sent"));
            }
        }

        lock (_gate)
        {
            _inFlight++;
        }

        var exchange = Task.Run(() => ExchangeAsync(request, timeout, maxBodyBytes));

        // A request counts as in flight until its task has completed, so whoever waits on it sees it done.
        exchange.ContinueWith(static _ => EndOne(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return exchange;
    }

    /// <summary>Blocks until a request ends or <paramref name="max"/> passes; returns at once when none is in flight.</summary>
    public static void WaitForAnyEnd(TimeSpan max)
    {
        lock (_gate)
        {
            if (_inFlight > 0)
            {
                Monitor.Wait(_gate, max);
            }
        }
    }

    private static async Task<HttpGetResult> ExchangeAsync(HttpRequestMessage request, TimeSpan timeout, long maxBodyBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var declared = response.Content.Headers.ContentLength;
            if (declared > maxBodyBytes)
            {
                return HttpGetResult.Failed($"the response body is {declared} bytes long; at most {maxBodyBytes} are read");
            }

            var body = await ReadBodyAsync(response.Content, maxBodyBytes, cancel.Token).ConfigureAwait(false);
            return body is null
                ? HttpGetResult.Failed($"the response body is longer than {maxBodyBytes} bytes")
                : new HttpGetResult((int)response.StatusCode, body, null);
        }
        catch (OperationCanceledException)
        {
            return HttpGetResult.Failed($"the request timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return HttpGetResult.Failed(Describe(e));
        }
        catch (Exception e)
        {
            // The client's contract is an error result for every failure, whatever its kind.
            return HttpGetResult.Failed(e.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static void EndOne()
    {
        lock (_gate)
        {
            _inFlight--;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The body, or none when it is longer than the limit.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, long maxBodyBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBodyBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static string Describe(HttpRequestException e) =>
        e.InnerException is { } inner && !e.Message.Contains(inner.Message, StringComparison.Ordinal) ? e.Message + " (" + inner.Message + ")" : e.Message;

    /// <summary>The "Authorization" header carrying <paramref name="token"/> as a bearer token.</summary>
    public static KeyValuePair<string, string> Bearer(string token) => new("Authorization", "Bearer " + token);
}
