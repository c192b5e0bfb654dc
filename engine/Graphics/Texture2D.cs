using Core;

namespace Engine.Graphics;

/// <summary>
/// A picture whose size and pixels can be read: RGBA, 8 bits a channel, rows from the bottom (the first pixel is the
/// lower-left corner), as the game reads its terrain and noise maps.
/// </summary>
public sealed class Texture2D
{
    // Each channel byte as a 0..1 value, the same as dividing it by 255: a whole map read pixel by pixel at the start
    // spent most of its time on the divisions.
    private static readonly float[] Unit = MakeUnit();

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

    /// <summary>A blank picture: every pixel (0, 0, 0, 0).</summary>
    public Texture2D(string name, int width, int height)
        : this(name, width, height, new byte[checked(width * height * 4)])
    {
    }

    public string Name { get; }

    /// <summary>Raised by each <see cref="Apply"/>, so that a renderer holding a copy knows to take the pixels again.</summary>
    public int Version { get; private set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows from the bottom.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>Reads a PNG picture (whose rows run from the top).</summary>
    public static Texture2D FromPng(string name, byte[] png) => FromPng(name, png, int.MaxValue);

    /// <summary>A texture of a PNG picture no larger than <paramref name="maxSide"/> a side.</summary>
    public static Texture2D FromPng(string name, byte[] png, int maxSide)
    {
        // The decoded pixels become the texture's, their rows turned in place: a kingdom-sized picture is not copied.
        var image = PngImage.Decode(png, maxSide);
        var rgba = image.Rgba;
        var stride = image.Width * 4;
        var swap = new byte[stride];
        for (int top = 0, bottom = image.Height - 1; top < bottom; top++, bottom--)
        {
            var upper = rgba.AsSpan(top * stride, stride);
            var lower = rgba.AsSpan(bottom * stride, stride);
            upper.CopyTo(swap);
            lower.CopyTo(upper);
            swap.CopyTo(lower);
        }

        return new Texture2D(name, image.Width, image.Height, rgba);
    }

    /// <summary>A texture of the same pixels under <paramref name="name"/>; they are shared, so a write shows in both.</summary>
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

    /// <summary>Writes the pixel at column <paramref name="x"/> and row <paramref name="y"/>; seen once <see cref="Apply"/> runs.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        Put(((y * Width) + x) * 4, color);
    }

    /// <summary>Writes every pixel, in the order of <see cref="GetPixels"/>.</summary>
    public void SetPixels(IReadOnlyList<Color> pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Count != Width * Height)
        {
            throw new ArgumentException($"A {Width} by {Height} texture has {Width * Height} pixels, not {pixels.Count}.", nameof(pixels));
        }

        for (var i = 0; i < pixels.Count; i++)
        {
            Put(i * 4, pixels[i]);
        }
    }

    /// <summary>Hands the written pixels on to whoever draws the texture.</summary>
    public void Apply() => Version++;

    /// <summary>The picture as a PNG file, rows from the top as the format has them.</summary>
    public byte[] EncodeToPng()
    {
        var stride = Width * 4;
        var topDown = new byte[_rgba.Length];
        for (var row = 0; row < Height; row++)
        {
            Array.Copy(_rgba, row * stride, topDown, (Height - 1 - row) * stride, stride);
        }

        return PngEncoder.Encode(Width, Height, topDown);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    // A channel keeps the nearest of its 256 levels, so k / 255 reads back as written.
    private static byte Level(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    private void Put(int offset, Color color)
    {
        _rgba[offset] = Level(color.R);
        _rgba[offset + 1] = Level(color.G);
        _rgba[offset + 2] = Level(color.B);
        _rgba[offset + 3] = Level(color.A);
    }

    private Color At(int offset) => new(Unit[_rgba[offset]], Unit[_rgba[offset + 1]], Unit[_rgba[offset + 2]], Unit[_rgba[offset + 3]]);

    private static float[] MakeUnit()
    {
        var unit = new float[256];
        for (var i = 0; i < unit.Length; i++)
        {
            unit[i] = i / 255f;
        }

        return unit;
    }
}
