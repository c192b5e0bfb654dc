using System.Runtime.InteropServices;

namespace Engine.UI.Rendering;

/// <summary>What the interface of the current world draws this frame, bottom first.</summary>
public static class UiDrawList
{
    /// <summary>Fills <paramref name="items"/> with every visible graphic of the active canvases in drawing order.</summary>
    public static void Build(List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        Build(items, UiWorld.Current.Walk().Layers);
    }

    /// <summary>Fills <paramref name="items"/> with every visible graphic of the walked layers in drawing order.</summary>
    internal static void Build(List<UiDrawItem> items, IReadOnlyList<CanvasWalker.Layer> layers)
    {
        items.Clear();

        // By index and by reference: each frame walks every item, and an item is a large value.
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layer.Items))
            {
                var graphic = item.Graphic;
                var color = graphic.Color * graphic.Tint;
                color = color with { A = color.A * item.Alpha };
                if (color.A <= 0f)
                {
                    continue;
                }

                items.Add(item.Frame.Angle == 0f
                    ? new UiDrawItem(graphic, item.ScreenRect, color, item.Clip, item.Scale, layer.Canvas) { Size = item.Frame.Size }
                    : new UiDrawItem(graphic, item.Frame.UnturnedScreenRect(), color, item.Clip, item.Scale, layer.Canvas)
                    {
                        Rotation = item.Frame.Degrees,
                        RotationPivot = item.Frame.ScreenPivot,
                        Size = item.Frame.Size,
                    });
            }
        }
    }
}
