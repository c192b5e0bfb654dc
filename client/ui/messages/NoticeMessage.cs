namespace Varnis.Client.UI;

/// <summary>The short notice band near the top of the screen.</summary>
[UiLayer(UiLayers.Top)]
public sealed class NoticeMessage : TimedNotice
{
    protected override string BodyLabel => MessageWindow.BodyLabel;
}
