namespace Platform.Mediation;

/// <summary>Where the mediation SDK places a banner on the screen.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
