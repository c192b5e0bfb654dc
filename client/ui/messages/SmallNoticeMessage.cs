namespace Varnis.Client.UI;

/// <summary>A small notice in the lower part of the screen.</summary>
[UiLayer(UiLayers.Top)]
public sealed class SmallNoticeMessage : TimedNotice
{
    public const string Label = "label_txt";

    protected override string BodyLabel => Label;
}
