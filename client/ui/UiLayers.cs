namespace Varnis.Client;

/// <summary>The names of the layer canvases windows live under.</summary>
public static class UiLayers
{
    /// <summary>Popups, tooltips, status popups; the layer of a window class that names none.</summary>
    public const string Popup = "popup";

    /// <summary>The large windows; opening one closes the open popups.</summary>
    public const string Window = "window";

    /// <summary>Message windows, notices, busy indicators, covers.</summary>
    public const string Top = "top";

    /// <summary>HUD buttons and panels; passed over by the back key.</summary>
    public const string Hud = "hud";

    /// <summary>Menus and tags attached to world objects; passed over by the back key.</summary>
    public const string Object = "object";

    /// <summary>Every layer, bottom to top.</summary>
    public static IReadOnlyList<string> All { get; } = [Object, Hud, Window, Popup, Top];
}
