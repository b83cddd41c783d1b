namespace ConfigServer;

/// <summary>How the local configuration server answers every request.</summary>
public enum ConfigServerMode
{
    /// <summary>200 with the document file the path names (404 when there is none); /info gives the time.</summary>
    Serve,

    /// <summary>304 Not Modified, no body.</summary>
    NotModified,

    /// <summary>404 Not Found.</summary>
    NotFound,

    /// <summary>500 Internal Server Error.</summary>
    ServerError,

    /// <summary>200 with a body that is not a configuration document.</summary>
    Garbage,

    /// <summary>200 with a body that trickles in, a byte every half second, for longer than any time-out.</summary>
    Slow,

    /// <summary>200 with a body of 6 MB, sent without a declared length.</summary>
    Huge,

    /// <summary>The connection is taken and the request read, and then nothing is ever sent.</summary>
    NoAnswer,
}
