namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The window's copies of the small pictures the world lays on its planes, each in a cell of <see cref="PictureAtlas"/>:
/// made at the first draw, written again when the game raises a picture's version and let go once it has gone
/// undrawn for a while.
/// </summary>
internal sealed class AtlasPictures : IDisposable
{
    private readonly PictureAtlas _atlas;
    private readonly TargetCache<Graphics.Texture2D, PictureRegion> _copies;

    public AtlasPictures(IAtlasPages pages)
    {
        _atlas = new PictureAtlas(pages);
        _copies = new TargetCache<Graphics.Texture2D, PictureRegion>(_atlas.Add, _atlas.Remove, static picture => picture.Version, _atlas.Write);
    }

    /// <summary>The picture's cell; only for a picture that <see cref="PictureAtlas.Holds"/>.</summary>
    public PictureRegion Get(Graphics.Texture2D picture) => _copies.Get(picture);

    public void EndFrame() => _copies.EndFrame();

    public void Dispose() => _copies.Dispose();
}
