using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// Loads the picture a template names for its image as soon as it shows, unless its window has asked for another by
/// then: a window that leaves such an image alone (a gold mark beside a price, a lock on a locked node) shows the
/// picture rather than a box with the picture's name. A window asking later still wins, as the image loader keeps the
/// newest request; once a picture shows, showing again asks for nothing.
/// </summary>
public sealed class TemplatePicture : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { Texture: null, SpritePath: { Length: > 0 } path } image)
        {
            ImageLoader.Required.SetImage(path, image);
        }
    }
}
