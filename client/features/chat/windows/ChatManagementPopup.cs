namespace Varnis.Client.UI;

/// <summary>The chat's management menu: the friend list, a new group room and the player search, each in place of this menu.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatManagementPopup : MainUiBehaviour
{
    public const string FriendListButton = "sys_friend_list_btn";
    public const string CreateChatRoomButton = "sys_create_chat_room_btn";
    public const string SearchButton = "sys_search_btn";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(FriendListButton, () => Replace(static ui => ui.Open<ChatFriendListPopup>()));
        AddButtonClickHandler(CreateChatRoomButton, () => Replace(static ui => ui.Open<ChatRoomCreatePopup>()));
        AddButtonClickHandler(SearchButton, () => Replace(static ui => ui.Open<ChatSearchPopup>()));
    }

    private void Replace(Action<UiSystem> open)
    {
        Close();
        open(UiSystem.Required);
    }
}
