namespace Varnis.Client.UI;

/// <summary>A message with a title, a body and one confirm button.</summary>
[UiLayer(UiLayers.Top)]
public sealed class OkMessage : MessageWindow
{
    protected override void Redraw()
    {
        var texts = HeldTexts ?? MessageTexts.FromSlots();
        Show(TitleLabel, texts.Title);
        Show(BodyLabel, texts.Body);
        Show(OkLabel, texts.Ok);
    }
}
