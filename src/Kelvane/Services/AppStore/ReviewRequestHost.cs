using Engine;

namespace Kelvane.Services.AppStore;

/// <summary>Runs the review request on a host object that has no component of its own.</summary>
public sealed class ReviewRequestHost : Component
{
}
