namespace Varnis.Client.UI;

/// <summary>A player of the kingdom who shows themselves live on the overview: the name with the alliance code.</summary>
public sealed class MapLiveEntry : MapListEntry
{
    private UserLive? _userLive;

    public UserLive? UserLive
    {
        get => _userLive;
        set
        {
            _userLive = value;
            Redraw();
        }
    }

    public override User? User => _userLive is { } live ? GameManager.Required.Managers.UserManager.FindByInstanceId(live.Record.UserInstanceId) : null;

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        Listener.UserLiveListening = true;
        OnUpdate += () =>
        {
            HideSelectedWhenMoved();
            Redraw();
        };
    }

    // Player names are shown as they were typed, never read as text keys or markup.
    private void Redraw()
    {
        if (User?.Name.NickNameWithAllianceCode is { } name)
        {
            SetLabelPlainText(NameText, name);
        }
    }
}
