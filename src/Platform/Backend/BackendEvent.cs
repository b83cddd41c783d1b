namespace Platform.Backend;

/// <summary>One event as the backend plugin receives it: what it carries to the publisher's backend.</summary>
public sealed record BackendEvent(
    string Name,
    int Level,
    int Stage,
    string Context,
    string AppVersion,
    string Device,
    string DeviceId,
    string AdvertisingId,
    string OperatingSystem,
    string FrameRates,
    string Source,
    string Campaign);
