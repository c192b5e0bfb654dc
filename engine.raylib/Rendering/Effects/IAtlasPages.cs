namespace Engine.Raylib.Rendering.Effects;

/// <summary>The textures an atlas keeps its pictures in: made, written part by part and let go.</summary>
internal interface IAtlasPages
{
    /// <summary>A square texture of <paramref name="side"/> texels, sampled nearest and without mipmaps; its id.</summary>
    uint Create(int side);

    /// <summary>Writes a block of RGBA pixels (rows bottom up) whose lower-left texel is at (x, y).</summary>
    void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    void Unload(uint page);
}
