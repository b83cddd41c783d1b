/*
 * Lists the results FirebaseApp's dependency check can give; Available is 0, so it is also the
 * enum's default.
 */
namespace Platform.Firebase;

/// <summary>The outcome of Firebase's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdaterequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}
