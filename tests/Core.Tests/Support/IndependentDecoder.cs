using System.Runtime.InteropServices;
using SkiaSharp;

namespace Core.Tests.Support;

/// <summary>
/// Another decoder to hold the game's against: the graphics library the tools draw with, asked for unpremultiplied
/// RGBA with no colour conversion.
/// </summary>
internal static class IndependentDecoder
{
    /// <summary>The picture, or none when the library refuses the file or reads it only in part.</summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            return codec.GetPixels(info, pinned.AddrOfPinnedObject()) == SKCodecResult.Success ? (info.Width, info.Height, rgba) : null;
        }
        finally
        {
            pinned.Free();
        }
    }
}
