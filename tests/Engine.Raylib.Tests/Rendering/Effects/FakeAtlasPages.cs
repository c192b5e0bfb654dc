using Engine.Raylib.Rendering.Effects;

namespace Engine.Raylib.Tests.Rendering.Effects;

/// <summary>Atlas pages that only note what is done to them: ids from 1 on, each write's block and pixels.</summary>
internal sealed class FakeAtlasPages : IAtlasPages
{
    public List<uint> Created { get; } = [];

    public List<uint> Unloaded { get; } = [];

    public List<(uint Page, int X, int Y, int Width, int Height)> Writes { get; } = [];

    public byte[] LastPixels { get; private set; } = [];

    public uint Create(int side)
    {
        Assert.Equal(PictureAtlas.PageSide, side);
        Created.Add((uint)Created.Count + 1);
        return Created[^1];
    }

    public void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Assert.Equal(width * height * 4, rgba.Length);
        Writes.Add((page, x, y, width, height));
        LastPixels = rgba.ToArray();
    }

    public void Unload(uint page) => Unloaded.Add(page);
}
