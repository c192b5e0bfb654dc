using Varnis.Client.UI;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The desktop's gallery: the player types the picture file's path into a prompt. A desktop has no camera, so a
/// photo is never taken and the camera answers as a cancelled one.
/// </summary>
public sealed class TypedPathPictureSource : IPictureSource
{
    public void PickImage(string title, string mimeType, Action<string?> picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        if (UiSystem.Required.Open<PicturePathPrompt>() is { } prompt)
        {
            prompt.Picked = picked;
        }
    }

    public void TakePhoto(int maxSize, Action<string?> taken)
    {
        ArgumentNullException.ThrowIfNull(taken);
        taken(null);
    }
}
