namespace Varnis.Client.UI;

/// <summary>A warning with a title, a body and one confirm button; its callers go on however it was closed.</summary>
[UiLayer(UiLayers.Top)]
public sealed class WarningMessage : MessageWindow
{
    protected override void Redraw()
    {
        var texts = HeldTexts ?? MessageTexts.FromSlots();
        Show(TitleLabel, texts.Title);
        Show(BodyLabel, texts.Body);
        Show(OkLabel, texts.Ok);
    }
}
