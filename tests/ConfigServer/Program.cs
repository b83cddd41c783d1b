/*
 * Runs a LocalConfigServer over a folder until Ctrl+C. The arguments give the folder first, then
 * name and value pairs; a rejected argument ends the process with code 2 before a server exists.
 * While the main flow blocks on an event, requests are logged from the server's Received handler.
 */
using ConfigServer;

// Serves a folder of configuration documents over loopback HTTP for the game's --config-url.
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("""
        Usage: ConfigServer DIR [--mode MODE] [--port PORT]
          DIR    folder of documents: a request for /GAME/VERSION is answered with DIR/GAME/VERSION.json
          MODE   serve (default), notmodified, notfound, servererror, garbage, slow, huge, noanswer
          PORT   loopback port (default: a free one)
        """);
    return args.Length == 0 ? 2 : 0;
}

var dir = args[0];
var mode = ConfigServerMode.Serve;
var port = 0;
for (var i = 1; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        // A value that fails its guard drops to the default case: `--port 70000` parses but is out
        // of range, so it is reported like an unknown option.
        case "--mode" when Enum.TryParse(args[i + 1], true, out ConfigServerMode m):
            mode = m;
            break;
        case "--port" when int.TryParse(args[i + 1], out var p) && p is >= 0 and <= 65535:
            port = p;
            break;
        default:
            Console.Error.WriteLine($"Unknown option or value: {args[i]} {args[i + 1]}");
            return 2;
    }
}

if (!Directory.Exists(dir))
{
    Console.Error.WriteLine($"'{dir}' is not a folder.");
    return 2;
}

using var server = new LocalConfigServer(dir, mode, port);
server.Received += r =>
{
    // The token is the game's secret: say only whether one came.
    var auth = r.Headers.ContainsKey("Authorization") ? " (with a bearer token)" : "";
    Console.WriteLine($"{DateTime.Now:HH:mm:ss} {r.Method} {r.Target}{auth}");
};
Console.WriteLine($"Serving {Path.GetFullPath(dir)} at {server.BaseAddress} ({mode.ToString().ToLowerInvariant()}); Ctrl+C stops.");
Console.WriteLine($"  ./pindle --config-url {server.BaseAddress}");

var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default handling keeps the process alive, so that Wait returns and the using
    // declaration disposes the server.
    e.Cancel = true;
    stop.Set();
};
stop.Wait();
return 0;
