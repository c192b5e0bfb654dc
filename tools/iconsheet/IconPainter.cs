using SkiaSharp;

namespace Varnis.IconSheet;

/// <summary>
/// Paints one picture of the mapping as a PNG: the background, then the icon centred on it with a soft shadow so a
/// light icon still reads on a light slot.
/// </summary>
public sealed class IconPainter(IconSet set)
{
    public byte[] Paint(IconEntry entry)
    {
        var size = entry.Size;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var box = SKRect.Create(size, size);
        box.Inflate(-size / 32f, -size / 32f);
        var radius = size * 0.16f;
        switch (entry.Background)
        {
            case IconBackground.Tile:
                PaintTile(canvas, box, radius, entry.BackgroundColour);
                break;
            case IconBackground.Ring:
                PaintRing(canvas, box, radius, entry.BackgroundColour, size * 0.07f);
                break;
        }

        if (entry.Icon is { } icon)
        {
            PaintIcon(canvas, icon, entry.Colour, size, entry.Background == IconBackground.None ? 0.92f : 0.72f);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void PaintTile(SKCanvas canvas, SKRect box, float radius, SKColor colour)
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, box.Top), new SKPoint(0f, box.Bottom), [Mix(colour, SKColors.White, 0.18f), Mix(colour, SKColors.Black, 0.22f)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = box.Width / 40f, Color = Mix(colour, SKColors.Black, 0.45f) };
        canvas.DrawRoundRect(box, radius, radius, edge);
    }

    private static void PaintRing(SKCanvas canvas, SKRect box, float radius, SKColor colour, float width)
    {
        var ring = box;
        ring.Inflate(-width / 2f, -width / 2f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };
        canvas.DrawRoundRect(ring, radius, radius, paint);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width / 4f, Color = Mix(colour, SKColors.Black, 0.45f) };
        canvas.DrawRoundRect(ring, radius, radius, edge);
    }

    private void PaintIcon(SKCanvas canvas, string name, SKColor colour, int size, float share)
    {
        using var path = new SKPath();
        foreach (var data in set.PathData(name))
        {
            using var piece = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"the icon \"{name}\" has path data Skia cannot read");
            path.AddPath(piece);
        }

        var scale = size * share / set.ViewBox;
        var offset = (size - set.ViewBox * scale) / 2f;
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, offset, offset));
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110) };
        shadow.ImageFilter = SKImageFilter.CreateBlur(size / 96f, size / 96f);
        canvas.Save();
        canvas.Translate(0f, size / 48f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, fill);
    }

    private static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)(from.Red + (to.Red - from.Red) * amount),
        (byte)(from.Green + (to.Green - from.Green) * amount),
        (byte)(from.Blue + (to.Blue - from.Blue) * amount),
        from.Alpha);
}
