using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The picture loader of a game without the loading layer: it loads nothing and keeps no cache; an image is given
/// the picture's path at once, as its built-in picture, and a material keeps the texture it has.
/// </summary>
public sealed class PicturelessImageLoader : ImageLoader
{
    public override void SetImage(string? path, IEnumerable<Image> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        foreach (var image in images)
        {
            image.SpritePath = path;
        }
    }

    public override void SetImage(string path, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.SpritePath = path;
    }

    protected override void SetSlot(string path, Material material, string slot)
    {
    }
}
