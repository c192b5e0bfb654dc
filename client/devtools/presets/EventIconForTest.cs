namespace Varnis.Client.UI;

/// <summary>The event menu's first icon in developer builds: it opens the cheat list.</summary>
public sealed class EventIconForTest : SubUiBehaviour
{
    public const string Button = "sys_icon_button";

    protected override void OnInitialize() => AddButtonClickHandler(Button, static () =>
    {
        if (!Configuration.ReleaseVersion)
        {
            // Developer tools work over whatever the host has started (the catalogue's developer scenes start only a
            // few services): without the window registry, that tool does nothing.
            UiSystem.Required.Open<CompanyTestPopup>();
        }
    });
}
