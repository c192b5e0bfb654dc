using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The short notice band across the middle of the screen, below where the windows keep their titles, tabs and close
/// buttons: the answer to a tap is read over the window it answers without hiding its head.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class NoticeMessage : TimedNotice
{
    /// <summary>The band's size in the interface's units; it stands at the screen's middle.</summary>
    public static Vector2 BandSize { get; } = new(760f, 72f);

    protected override string BodyLabel => MessageWindow.BodyLabel;

    /// <summary>Where the band stands on the screen laid out by <paramref name="root"/>, the windows' root, whether or not it shows.</summary>
    public static Rect Area(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var screen = root.GetScreenRect();
        var size = (BandSize + new Vector2(UiLook.EdgeWidth * 2f)) * root.Scale;
        return new Rect(screen.Center.X - (size.X / 2f), screen.Center.Y - (size.Y / 2f), size.X, size.Y);
    }
}
