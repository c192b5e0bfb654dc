namespace Varnis.Platform;

/// <summary>
/// The device's pictures: one picked from its gallery and a photo taken with its camera, each handed back as the
/// path of its file, or none when the player cancelled.
/// </summary>
public interface IPictureSource
{
    void PickImage(string title, string mimeType, Action<string?> picked);

    /// <param name="maxSize">The largest side of the photo, in pixels.</param>
    void TakePhoto(int maxSize, Action<string?> taken);
}
