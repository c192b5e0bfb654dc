namespace Varnis.Client.UI;

/// <summary>
/// The options of the active group room: inviting (its owner and managers only), the member administration and the
/// room's settings, each in place of this menu.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatGroupOptionPopup : MainUiBehaviour
{
    public const string MemberInviteButton = "sys_member_invite_btn";
    public const string MemberAdministrationButton = "sys_member_administration_btn";
    public const string ChatRoomSettingButton = "sys_chat_room_setting_btn";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(MemberInviteButton, () => Replace(static ui => ui.Open<ChatMemberInvitePopup>()));
        AddButtonClickHandler(MemberAdministrationButton, () => Replace(static ui => ui.Open<ChatMemberAdministrationPopup>()));
        AddButtonClickHandler(ChatRoomSettingButton, () => Replace(static ui => ui.Open<ChatRoomSettingPopup>()));
        OnActivated += () =>
        {
            var mine = ParameterCenter.MyUser?.ChatRoomCenter.Active.ChatMemberCenter.MyMember;
            SetActive(MemberInviteButton, mine is { Owner: true } or { Manager: true });
            return true;
        };
    }

    private void Replace(Action<UiSystem> open)
    {
        Close();
        open(UiSystem.Required);
    }
}
