using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A player the member may invite: nickname and lord power; its toggle picks it.</summary>
public sealed class AllianceInviteMemberItem : ToggleRow
{
    public const string Toggle_ = "sys_select_toggle";
    public const string SelectedImage = "sys_info_select_img";
    public const string NameText = "sys_user_name_txt";
    public const string PowerText = "sys_combat_num_txt";

    private bool _selected;

    public User? User { get; set; }

    /// <summary>Runs when the row's toggle turns on.</summary>
    public Action<AllianceInviteMemberItem>? OnPicked { get; set; }

    /// <summary>Whether this is the picked player: the toggle follows, and the mark shows.</summary>
    public new bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Find<Engine.UI.Controls.Toggle>(Toggle_)?.SetIsOnWithoutNotify(value);
            SetActive(SelectedImage, value);
        }
    }

    protected override string ToggleName => Toggle_;

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        Listener.PowerListening = true;
        AddToggleClickHandler(Toggle_, on =>
        {
            if (on)
            {
                OnPicked?.Invoke(this);
            }
        });
        OnUpdate += () =>
        {
            if (User is not { } user)
            {
                return;
            }

            SetLabelPlainText(NameText, user.Name.NickName);
            SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        };
    }
}
