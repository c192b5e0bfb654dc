using Engine.Graphics;

namespace Varnis.Client;

/// <summary>
/// Decodes players' pictures, which come from other players and so are not trusted: only PNG files of at most
/// 256 pixels a side and a bounded size are read, and anything else gives none (the default picture shows).
/// </summary>
public static class ProfilePicture
{
    public const int MaxSide = 256;

    /// <summary>Far above any real picture of that size; a longer file is not read at all.</summary>
    public const int MaxBytes = 384 * 1024;

    public const int MaxBase64Length = (MaxBytes + 2) / 3 * 4;

    /// <summary>The picture's texture, or none when the bytes are not a small enough PNG.</summary>
    public static Texture2D? Decode(string name, byte[]? png)
    {
        if (png is not { Length: > 0 } || png.Length > MaxBytes)
        {
            return null;
        }

        try
        {
            return Texture2D.FromPng(name, png, MaxSide);
        }
        catch (Exception)
        {
            // Another player's bytes: whatever goes wrong in decoding them costs that one picture, never the list
            // or window that shows it.
            return null;
        }
    }

    /// <summary>The picture of a Base64 text, or none when the text is too long, not Base64 or not a small PNG.</summary>
    public static Texture2D? DecodeBase64(string name, string? base64)
    {
        if (string.IsNullOrEmpty(base64) || base64.Length > MaxBase64Length)
        {
            return null;
        }

        var bytes = new byte[(base64.Length / 4 * 3) + 3];
        return Convert.TryFromBase64String(base64, bytes, out var written) ? Decode(name, bytes[..written]) : null;
    }
}
