using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client;

/// <summary>Puts a player's picture into images: the uploaded one, else the built-in one the player chose.</summary>
public static class UserProfileImageLoader
{
    public static void Set(User user, IEnumerable<Image> images) => Set(user, images, user?.DefaultProfilePath);

    /// <summary>As <see cref="Set(User, IEnumerable{Image})"/>, with the round form of the built-in picture.</summary>
    public static void Set_Circle(User user, IEnumerable<Image> images) => Set(user, images, user?.DefaultProfileCirclePath);

    private static void Set(User? user, IEnumerable<Image> images, string? defaultPath)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(images);
        if (user.UserProfileImageCenter.Active is not { } picture)
        {
            SetPath(defaultPath!, images);
            return;
        }

        // Each image gets its own sprite and texture, as a decoded picture is not shared.
        foreach (var image in images)
        {
            Show(image, picture.GetSprite());
        }
    }

    /// <summary>The given picture in every image, or the picture at <paramref name="defaultImagePath"/> without one.</summary>
    public static void Set(string defaultImagePath, Sprite? profileImage, IEnumerable<Image> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (profileImage is null)
        {
            SetPath(defaultImagePath, images);
            return;
        }

        foreach (var image in images)
        {
            Show(image, profileImage);
        }
    }

    private static void SetPath(string path, IEnumerable<Image> images) => ImageLoader.Required.SetImage(path, images);

    private static void Show(Image image, Sprite? sprite)
    {
        image.SpritePath = sprite?.Path;
        image.Texture = sprite?.Texture;
    }
}
