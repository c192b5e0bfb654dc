using Engine.UI;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// An icon that only tells the building is idle: its text bubble lets taps through to the building, so its OK runs
/// only when the building presses it.
/// </summary>
public abstract class IdleTextHoverIcon : HoverIcon
{
    /// <summary>The locale key of the text.</summary>
    protected abstract string Message { get; }

    protected override string OkSound => GetSound;

    protected override void Redraw()
    {
        SetLabelLocalString(MessageText, Message);
        foreach (var image in FindAll<Image>(OkButton))
        {
            image.RaycastTarget = false;
        }
    }
}
