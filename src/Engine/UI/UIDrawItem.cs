namespace Engine.UI;

/// <summary>One graphic as laid out for this frame: its screen rectangle, clip and opacity, in drawing order.</summary>
internal readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Rect Clip, bool Clipped, float Alpha, bool BlocksRaycasts, float Scale);
