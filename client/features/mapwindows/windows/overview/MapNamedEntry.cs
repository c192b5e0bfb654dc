namespace Varnis.Client.UI;

/// <summary>A relic title of the kingdom in the overview: its card and name, whoever holds it (or nobody).</summary>
public sealed class MapNamedEntry : MapListEntry
{
    public const string CardIcon = "sys_card_icon";

    private UserTitle? _userTitle;

    public UserTitle? UserTitle
    {
        get => _userTitle;
        set
        {
            _userTitle = value;
            Redraw();
        }
    }

    /// <summary>The holder the row last showed; a change of holder takes the selection off.</summary>
    public long BeforeUserInstanceId { get; set; }

    public override User? User => _userTitle?.UserCenter.Active;

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        Listener.UserTitleListening = true;
        OnUpdate += () =>
        {
            if (_userTitle is { } title && title.Record.UserInstanceId != BeforeUserInstanceId)
            {
                BeforeUserInstanceId = title.Record.UserInstanceId;
                SetActive(SelectedFrame, false);
            }

            Redraw();
        };
    }

    private void Redraw()
    {
        if (_userTitle?.Data is not { } data)
        {
            return;
        }

        SetImage(CardIcon, data.ImagePath ?? string.Empty);
        SetLabelLocalString(NameText, data.Title ?? string.Empty);
    }
}
