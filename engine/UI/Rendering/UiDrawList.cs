using System.Runtime.InteropServices;

namespace Engine.UI.Rendering;

/// <summary>What the interface of the current world draws this frame, bottom first.</summary>
public static class UiDrawList
{
    /// <summary>Fills <paramref name="items"/> with every visible graphic of the active canvases in drawing order.</summary>
    public static void Build(List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();

        // By index and by reference: each frame walks every item, and an item is a large value.
        var layers = UiWorld.Current.Walk().Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layer.Items))
            {
                if (TryDraw(in item, layer.Canvas, out var drawn))
                {
                    items.Add(drawn);
                }
            }
        }
    }

    /// <summary>How a walked graphic is drawn: its final colour (its own, its tint and its groups' opacity); false when it shows nothing.</summary>
    internal static bool TryDraw(in CanvasWalker.Item item, Canvas canvas, out UiDrawItem drawn)
    {
        var graphic = item.Graphic;
        var color = graphic.Color * graphic.Tint;
        color = color with { A = color.A * item.Alpha };
        if (color.A <= 0f)
        {
            drawn = default;
            return false;
        }

        drawn = item.Frame.Angle == 0f
            ? new UiDrawItem(graphic, item.ScreenRect, color, item.Clip, item.Scale, canvas) { Size = item.Frame.Size }
            : new UiDrawItem(graphic, item.Frame.UnturnedScreenRect(), color, item.Clip, item.Scale, canvas)
            {
                Rotation = item.Frame.Degrees,
                RotationPivot = item.Frame.ScreenPivot,
                Size = item.Frame.Size,
            };
        return true;
    }
}
