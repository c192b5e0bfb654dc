namespace Varnis.Client;

/// <summary>
/// The shared part of the update notices: the description names the two choices the opener passed, and ok opens
/// the store and quits.
/// </summary>
[UiLayer(UiLayers.Popup)]
public abstract class UpdateNotice : PregameUiBehaviour
{
    public const string DescriptionKey = "$str_embed_update_desc";
    public const string DescriptionText = "sys_text";

    protected override void OnInitialize()
    {
        OnUpdate += () => SetLabelText(DescriptionText, string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LocaleStringSystem.Text(DescriptionKey),
            UiParameterContainer.CancelLocaleStringKey ?? string.Empty,
            UiParameterContainer.OkLocaleStringKey ?? string.Empty));
        OnOk += () =>
        {
            OpenStore();
            GameManager.Required.Quit();
            return true;
        };
    }

    protected abstract void OpenStore();
}
