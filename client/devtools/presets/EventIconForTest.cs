namespace Varnis.Client.UI;

/// <summary>The event menu's first icon in developer builds: it opens the cheat list.</summary>
public sealed class EventIconForTest : SubUiBehaviour
{
    public const string Button = "sys_icon_button";

    protected override void OnInitialize() => AddButtonClickHandler(Button, static () =>
    {
        if (!Configuration.ReleaseVersion)
        {
            UiSystem.Required.Open<CompanyTestPopup>();
        }
    });
}
