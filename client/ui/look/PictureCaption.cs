using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The caption on a placeholder picture: when the image loader finds no picture for a path, the placeholder it
/// shows names the picture that is missing, so a window without its art still tells its icons apart. The placeholder
/// is tinted; a picture that is found shows in its own colours.
/// </summary>
public sealed class PictureCaption : Behaviour
{
    public const string LabelName = "sys_path_txt";

    private Color? _placeholderTint;

    /// <summary>Names the missing picture by the last part of its path; null clears the caption and the tint.</summary>
    public void ShowMissing(string? path)
    {
        if (GetComponent<Image>() is { } image)
        {
            _placeholderTint ??= image.Color;
            image.Color = path is null ? Color.White with { A = image.Color.A } : _placeholderTint.Value;
        }

        if (SceneObject.Find(LabelName)?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = path is null ? string.Empty : path[(path.LastIndexOf('/') + 1)..];
        }
    }
}
