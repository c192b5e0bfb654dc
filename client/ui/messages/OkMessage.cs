namespace Varnis.Client.UI;

/// <summary>A message with a title, a body and one confirm button.</summary>
[UiLayer(UiLayers.Top)]
public sealed class OkMessage : MessageWindow
{
    protected override void Redraw()
    {
        Show(TitleLabel, UiParameterContainer.TitleLocaleStringKey);
        Show(BodyLabel, UiParameterContainer.LocaleStringKey);
        Show(OkLabel, UiParameterContainer.OkLocaleStringKey);
    }
}
