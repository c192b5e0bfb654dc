using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>Atlas pages as GL textures, sampled as a picture with a texture of its own is: nearest, no mipmaps.</summary>
internal sealed class RaylibAtlasPages : IAtlasPages
{
    public unsafe uint Create(int side)
    {
        var id = Rlgl.LoadTexture(null, side, side, PixelFormat.UncompressedR8G8B8A8, 1);
        Rl.SetTextureFilter(Page(id, side), TextureFilter.Point);
        return id;
    }

    public unsafe void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            Rlgl.UpdateTexture(page, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
    }

    public void Unload(uint page) => Rlgl.UnloadTexture(page);

    private static Texture2D Page(uint id, int side) => new()
    {
        Id = id,
        Width = side,
        Height = side,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
