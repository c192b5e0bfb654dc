using Engine.UI;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// An icon that only tells the building is idle: unless it leads to a window of its own, its text bubble lets taps
/// through to the building, so its OK runs only when the building presses it.
/// </summary>
public abstract class IdleTextHoverIcon : HoverIcon
{
    /// <summary>The locale key of the text.</summary>
    protected abstract string Message { get; }

    protected override string OkSound => GetSound;

    /// <summary>True when a tap on the bubble presses it (its window is built); false lets taps through.</summary>
    protected virtual bool TakesTaps => false;

    protected override void Redraw()
    {
        SetLabelLocalString(MessageText, Message);
        foreach (var image in FindAll<Image>(OkButton))
        {
            image.RaycastTarget = TakesTaps;
        }
    }
}
