namespace Varnis.Client.UI;

/// <summary>The HUD button of the events.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class EventButton : MainUiBehaviour
{
    public const string Buttons = "sys_buttons";

    protected override void OnInitialize() => OnActivated += () =>
    {
        RebuildIcons();
        return true;
    };

    /// <summary>The icon list anew: outside release builds the cheat list's icon comes first.</summary>
    public void RebuildIcons()
    {
#if !RELEASE_FLAVOUR
        List.Clear<EventIconForTest>(Buttons);
        if (!Configuration.ReleaseVersion && List.Add<EventIconForTest>(Buttons) is { } icon)
        {
            icon.SceneObject.SetAsFirstSibling();
            icon.SceneObject.SetActive(icon.Open());
        }
#endif
    }
}
