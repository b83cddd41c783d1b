namespace Engine.Content.Scenes;

/// <summary>How much of a level an asynchronous load builds per frame; higher loads sooner and stutters more.</summary>
public enum LoadingPriority
{
    /// <summary>50 objects a frame.</summary>
    Low,

    /// <summary>100 objects a frame.</summary>
    BelowNormal,

    /// <summary>200 objects a frame.</summary>
    Normal,

    /// <summary>1000 objects a frame.</summary>
    High,
}
