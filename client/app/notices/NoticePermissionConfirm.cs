namespace Varnis.Client;

/// <summary>Asks the player to confirm a permission request; <see cref="Confirmed"/> tells whether the ok action closed it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class NoticePermissionConfirm : PregameUiBehaviour
{
    private bool _ok;

    public bool Confirmed => _ok;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            _ok = false;
            return true;
        };
        OnOk += () =>
        {
            _ok = true;
            return true;
        };
    }
}
