namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>A fixed number of pixels per unit.</summary>
    ConstantPixelSize,

    /// <summary>Units scale with the screen against a reference resolution.</summary>
    ScaleWithScreenSize,
}
