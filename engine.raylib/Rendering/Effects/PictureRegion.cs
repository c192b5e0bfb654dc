using Raylib_cs;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// Where a picture stands in the window: a texture and the texels of it that hold the picture, rows bottom up as the
/// game keeps them. A small picture shares its texture with others (<see cref="PictureAtlas"/>), so anything that
/// draws it reads its area, never the whole texture.
/// </summary>
/// <param name="Cell">The picture's place on an atlas page; -1 where it has the texture to itself.</param>
internal readonly record struct PictureRegion(Texture2D Texture, Rectangle Area, int Cell = -1)
{
    /// <summary>A texture that is the picture and nothing else.</summary>
    public static PictureRegion Whole(Texture2D texture) => new(texture, new Rectangle(0f, 0f, texture.Width, texture.Height));

    public float U0 => Area.X / Texture.Width;

    public float U1 => (Area.X + Area.Width) / Texture.Width;

    public float V0 => Area.Y / Texture.Height;

    public float V1 => (Area.Y + Area.Height) / Texture.Height;
}
