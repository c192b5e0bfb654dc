namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, filling the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills the screen, drawn with the world camera's picture (under the overlay canvases).</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world, projected by the world camera.</summary>
    WorldSpace,
}
