using System.IO.Compression;
using Core;
using Engine.Graphics;

namespace Varnis.Client;

/// <summary>
/// The player's own picture from a file, made ready to send: the file is read only when it is a PNG or a JPEG of at
/// most 4096 pixels a side within a bounded size, then scaled to 96 by 96 (the aspect ratio is not kept) and written
/// as PNG. A picture from the device may be any valid PNG (every colour type and bit depth, a palette, interlacing)
/// or JPEG (baseline or progressive); a damaged one is no picture.
/// </summary>
public static class OwnPicture
{
    public const int MaxSourceSide = 4096;
    public const int MaxSourceBytes = 32 * 1024 * 1024;
    public const int Side = 96;

    /// <summary>The name of a picture of the player's own before it is uploaded.</summary>
    public const string TextureName = "lord/thumbnail/own";

    /// <summary>The picture to upload, or none when the file is missing, too large or not a small enough PNG or JPEG.</summary>
    public static byte[]? FromFile(string? path)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(path) || new FileInfo(path) is not { Exists: true, Length: > 0 and <= MaxSourceBytes })
            {
                return null;
            }

            return FromBytes(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The file's picture scaled for upload, as a texture to show; none as for <see cref="FromFile"/>.</summary>
    public static Texture2D? TextureFromFile(string? path) => FromFile(path) is { } png ? Texture2D.FromPng(TextureName, png) : null;

    /// <summary>A texture's pixels as an 8-bit RGBA PNG, the top row first as the PNG holds it.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var stride = texture.Width * 4;
        var rgba = new byte[texture.Rgba.Length];
        for (var row = 0; row < texture.Height; row++)
        {
            texture.Rgba.Slice(row * stride, stride).CopyTo(rgba.AsSpan((texture.Height - 1 - row) * stride, stride));
        }

        return Encode(rgba, texture.Width, texture.Height);
    }

    /// <summary>The picture to upload from a file's bytes, or none when they are not a PNG or JPEG within the limits.</summary>
    public static byte[]? FromBytes(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        try
        {
            if (JpegImage.Looks(file))
            {
                var jpeg = JpegImage.Decode(file, MaxSourceSide);
                return Encode(Scale(jpeg.Width, jpeg.Height, jpeg.Rgba, Side, Side), Side, Side);
            }

            var png = PngImage.DecodeAnyKind(file, MaxSourceSide);
            return Encode(Scale(png.Width, png.Height, png.Rgba, Side, Side), Side, Side);
        }
        catch (InvalidDataException)
        {
            // The decoders' one error for a file that is no picture they read, however it is broken.
            return null;
        }
    }

    /// <summary>
    /// A box filter: each target pixel is the plain average of the source pixels in a box one scale step wide and
    /// high around its source point. Rows are counted from the bottom, as a texture holds them; the arrays hold them
    /// top first, as the PNG does.
    /// </summary>
    public static byte[] Scale(int sw, int sh, byte[] source, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(source);
        var rx = (double)sw / width;
        var ry = (double)sh / height;
        var rgba = new byte[width * height * 4];
        Span<long> sum = stackalloc long[4];
        for (var y = 0; y < height; y++)
        {
            var sy = (double)y / height * sh;
            var (rowFrom, rowTo) = (Math.Max((int)Math.Floor(sy - (ry / 2d)), 0), Math.Min((int)Math.Ceiling(sy + (ry / 2d)), sh));
            for (var x = 0; x < width; x++)
            {
                var sx = (double)x / width * sw;
                var (columnFrom, columnTo) = (Math.Max((int)Math.Floor(sx - (rx / 2d)), 0), Math.Min((int)Math.Ceiling(sx + (rx / 2d)), sw));
                sum.Clear();
                for (var j = rowFrom; j < rowTo; j++)
                {
                    var row = (sh - 1 - j) * sw;
                    for (var k = columnFrom; k < columnTo; k++)
                    {
                        for (var c = 0; c < 4; c++)
                        {
                            sum[c] += source[((row + k) * 4) + c];
                        }
                    }
                }

                var count = Math.Max(1, (rowTo - rowFrom) * (columnTo - columnFrom));
                var at = (((height - 1 - y) * width) + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    rgba[at + c] = (byte)Math.Round((double)sum[c] / count, MidpointRounding.ToEven);
                }
            }
        }

        return rgba;
    }

    /// <summary>An 8-bit RGBA PNG of the pixels, rows unfiltered.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        return PngEncoder.Encode(width, height, rgba, CompressionLevel.Optimal);
    }
}
