namespace Engine.UI;

/// <summary>How a canvas scaled with the screen size fits a screen of another aspect than its reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width and fitting the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Grow the canvas so the reference fits inside the screen.</summary>
    Expand,

    /// <summary>Shrink the canvas so it fits inside the reference.</summary>
    Shrink,
}
