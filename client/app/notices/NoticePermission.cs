namespace Varnis.Client;

/// <summary>Tells the player which device permissions the game asks for.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class NoticePermission : PregameUiBehaviour
{
    public const string PermissionEvent = "funnel : permission";

    protected override void OnInitialize() =>
        OnActivated += () =>
        {
            AttributionHelper.CustomEvent(PermissionEvent);
            return true;
        };
}
