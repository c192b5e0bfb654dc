using Core;

namespace Engine.Graphics;

/// <summary>
/// A picture whose size and pixels can be read: RGBA, 8 bits a channel, rows from the bottom (the first pixel is the
/// lower-left corner), as the game reads its terrain and noise maps.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] _rgba;

    /// <param name="rgba">Four bytes a pixel, rows from the bottom.</param>
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"A {width} by {height} texture needs {(long)width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows from the bottom.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>Reads a PNG picture (whose rows run from the top).</summary>
    public static Texture2D FromPng(string name, byte[] png) => FromPng(name, png, int.MaxValue);

    /// <summary>A texture of a PNG picture no larger than <paramref name="maxSide"/> a side.</summary>
    public static Texture2D FromPng(string name, byte[] png, int maxSide)
    {
        var image = PngImage.Decode(png, maxSide);
        var stride = image.Width * 4;
        var rgba = new byte[image.Rgba.Length];
        for (var row = 0; row < image.Height; row++)
        {
            Array.Copy(image.Rgba, row * stride, rgba, (image.Height - 1 - row) * stride, stride);
        }

        return new Texture2D(name, image.Width, image.Height, rgba);
    }

    /// <summary>A texture of the same pixels under <paramref name="name"/>; they are shared, since no texture changes its pixels.</summary>
    internal Texture2D WithName(string name) => new(name, Width, Height, _rgba);

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> counted from the bottom.</summary>
    public Color GetPixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return At(((y * Width) + x) * 4);
    }

    /// <summary>Every pixel, row by row from the bottom row, each row from left to right.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = At(i * 4);
        }

        return pixels;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private Color At(int offset) => new(_rgba[offset] / 255f, _rgba[offset + 1] / 255f, _rgba[offset + 2] / 255f, _rgba[offset + 3] / 255f);
}
