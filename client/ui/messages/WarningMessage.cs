namespace Varnis.Client.UI;

/// <summary>A warning with a title, a body and one confirm button; its callers go on however it was closed.</summary>
[UiLayer(UiLayers.Top)]
public sealed class WarningMessage : MessageWindow
{
    protected override void Redraw()
    {
        Show(TitleLabel, UiParameterContainer.TitleLocaleStringKey);
        Show(BodyLabel, UiParameterContainer.LocaleStringKey);
        Show(OkLabel, UiParameterContainer.OkLocaleStringKey);
    }
}
