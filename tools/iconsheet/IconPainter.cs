/*
 * Draws an icon picture on a Skia surface and returns its PNG bytes. Paint draws the background
 * chosen by the entry, then lets PaintIcon fit the icon's paths from the IconSet over it. Nearly
 * all measures are shares of the shorter side, so a picture keeps its look at any size. Later
 * drawing covers earlier drawing, so the order of the calls matters.
 */
using SkiaSharp;

namespace Varnis.IconSheet;

/// <summary>
/// Paints one picture of the mapping as a PNG: the background, then the icon on it with a soft shadow so a light icon
/// still reads on a light slot. The icon is centred, or on a card stands on the card's lower edge as a figure does, or
/// on a banner stands small at its right end, leaving the title's place clear.
/// </summary>
public sealed class IconPainter(IconSet set)
{
    public byte[] Paint(IconEntry entry)
    {
        var (width, height) = (entry.Width, entry.Height);
        var side = Math.Min(width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var box = SKRect.Create(width, height);
        // A negative inflate shrinks the box: at 128 pixels it moves in 4 on each side, leaving
        // 120. The margin holds the outer half of the edge strokes, which are centred on the box's
        // outline.
        box.Inflate(-side / 32f, -side / 32f);
        var radius = side * 0.16f;
        switch (entry.Background)
        {
            case IconBackground.Tile:
                PaintTile(canvas, box, radius, entry.BackgroundColour);
                break;
            case IconBackground.Ring:
                PaintRing(canvas, box, radius, entry.BackgroundColour, side * 0.07f);
                break;
            case IconBackground.Circle:
                // The radius is more than half the box, 64 against 60 at 128 pixels, and Skia
                // scales it down to fit. A square picture gets a disc, an oblong one a shape with
                // round ends.
                PaintTile(canvas, box, side / 2f, entry.BackgroundColour);
                break;
            case IconBackground.Card or IconBackground.Banner:
                PaintCard(canvas, box, side * 0.08f, entry.BackgroundColour);
                break;
        }

        if (entry.Icon is { } icon)
        {
            // The part of the shorter side that the icon's view box takes up: at 128 pixels about
            // 92 on a tile and 77 on a banner.
            var share = entry.Background switch
            {
                IconBackground.None => 0.92f,
                IconBackground.Card => 0.84f,
                IconBackground.Banner => 0.6f,
                _ => 0.72f,
            };
            PaintIcon(canvas, icon, entry.Colour, width, height, share, entry.Background);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void PaintTile(SKCanvas canvas, SKRect box, float radius, SKColor colour)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // Both points have x = 0, so the colour changes only downwards, from 18% towards white to
        // 22% towards black.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, box.Top), new SKPoint(0f, box.Bottom), [Mix(colour, SKColors.White, 0.18f), Mix(colour, SKColors.Black, 0.22f)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Min(box.Width, box.Height) / 40f, Color = Mix(colour, SKColors.Black, 0.45f) };
        canvas.DrawRoundRect(box, radius, radius, edge);
    }

    private static void PaintRing(SKCanvas canvas, SKRect box, float radius, SKColor colour, float width)
    {
        var ring = box;
        // SKRect is a struct, so box itself stays as it was. Moving in by half the stroke puts the
        // ring's outer side on the box's outline.
        ring.Inflate(-width / 2f, -width / 2f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };
        canvas.DrawRoundRect(ring, radius, radius, paint);
        // Follows the same outline as the ring, so the dark line runs along the middle of the band
        // at a quarter of its width.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width / 4f, Color = Mix(colour, SKColors.Black, 0.45f) };
        canvas.DrawRoundRect(ring, radius, radius, edge);
    }

    // The card's colour lit from above (a vertical blend, which keeps the picture small), and a frame of the colour's
    // light shade inside a dark edge.
    private static void PaintCard(SKCanvas canvas, SKRect box, float radius, SKColor colour)
    {
        // Measured on the box and not the picture: 120 for a picture of 128, which puts the frame
        // 5.4 pixels inside the edge.
        var side = Math.Min(box.Width, box.Height);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, box.Top), new SKPoint(0f, box.Bottom), [Mix(colour, SKColors.White, 0.35f), colour, Mix(colour, SKColors.Black, 0.4f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(box, radius, radius, fill);
        var frame = box;
        frame.Inflate(-side * 0.045f, -side * 0.045f);
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = side * 0.02f, Color = Mix(colour, SKColors.White, 0.6f) };
        canvas.DrawRoundRect(frame, radius * 0.6f, radius * 0.6f, light);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = side * 0.03f, Color = Mix(colour, SKColors.Black, 0.55f) };
        canvas.DrawRoundRect(box, radius, radius, edge);
    }

    private void PaintIcon(SKCanvas canvas, string name, SKColor colour, int width, int height, float share, IconBackground background)
    {
        using var path = new SKPath();
        foreach (var data in set.PathData(name))
        {
            using var piece = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"the icon \"{name}\" has path data Skia cannot read");
            // The pieces are gathered into one path, so the shadow and the fill are each drawn
            // once and the shadows of separate pieces do not darken each other.
            path.AddPath(piece);
        }

        var side = Math.Min(width, height);
        // Turns view box units into pixels, so the drawn size is side * share whatever the view
        // box.
        var scale = side * share / set.ViewBox;
        var drawn = set.ViewBox * scale;
        // On a banner of 256 by 128 the icon is 76.8 wide and starts at 256 - 76.8 - 7.68 =
        // 171.52.
        var left = background == IconBackground.Banner ? width - drawn - (side * 0.06f) : (width - drawn) / 2f;
        var top = background == IconBackground.Card ? height - drawn - (side * 0.06f) : (height - drawn) / 2f;
        // Scales first and moves afterwards, so left and top are in pixels of the picture.
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, left, top));
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110) };
        shadow.ImageFilter = SKImageFilter.CreateBlur(side / 96f, side / 96f);
        // Save and Restore keep the shift to the shadow, which falls 128 / 48, about 2.7 pixels,
        // below the icon; the fill is then drawn unshifted on top of it.
        canvas.Save();
        canvas.Translate(0f, side / 48f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Amount 0 gives the first colour and 1 the second, with fractions cut off: red 200 mixed 0.18
    /// towards white is 209.9, stored as 209. It must stay between 0 and 1 for the result to fit a
    /// byte. Alpha comes from the first colour.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)(from.Red + (to.Red - from.Red) * amount),
        (byte)(from.Green + (to.Green - from.Green) * amount),
        (byte)(from.Blue + (to.Blue - from.Blue) * amount),
        from.Alpha);
}
