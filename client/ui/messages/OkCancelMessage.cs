namespace Varnis.Client.UI;

/// <summary>A question without a title: confirm or cancel (the cancel button closes the window unconfirmed).</summary>
[UiLayer(UiLayers.Top)]
public sealed class OkCancelMessage : MessageWindow
{
    public const string CancelLabel = "sys_cancel_txt";

    protected override void Redraw()
    {
        Show(BodyLabel, UiParameterContainer.LocaleStringKey);
        Show(OkLabel, UiParameterContainer.OkLocaleStringKey);
        Show(CancelLabel, UiParameterContainer.CancelLocaleStringKey);
    }
}
