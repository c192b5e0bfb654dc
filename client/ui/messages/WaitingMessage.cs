namespace Varnis.Client.UI;

/// <summary>A message the player cannot close: the code that opened it closes it. The back key passes it by.</summary>
[UiLayer(UiLayers.Top)]
public sealed class WaitingMessage : MessageWindow
{
    public const string Spinner = "sys_spinner";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        BackButtonIgnore = true;
    }

    protected override void Redraw()
    {
        Show(TitleLabel, UiParameterContainer.TitleLocaleStringKey);
        Show(BodyLabel, UiParameterContainer.LocaleStringKey);
    }
}
