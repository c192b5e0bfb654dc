/*
 * Sends an unblocking request for the user in UiParameterContainer when the button is pressed,
 * then waits for the success event before shutting itself down.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>Offered by a blocked player's line: unblocking him shows his lines again; the popup shuts when it is done.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatUserUnblockPopup : MainUiBehaviour
{
    public const string UnblockButton = "sys_unblock_btn";
    public const string VerticalLayout = "sys_vertical_layout";
    public const string HorizontalLayout = "sys_horizontal_layout";
    public const string HorizontalText = "sys_horizontal_text";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(UnblockButton, () =>
        {
            // The user is read at the moment of the press, not on opening; with none set, the
            // press sends nothing.
            if (UiParameterContainer.User is { } user)
            {
                SendAndWait(new FriendUnblocking { UserInstanceId = user.Record.InstanceId });
            }
        });
        // Only the horizontal layout's text is filled below, so the vertical one is hidden.
        SetActive(VerticalLayout, false);
        SetActive(HorizontalLayout, true);
        OnActivated += () =>
        {
            SetLabelLocalString(HorizontalText, "$str_ui_chat_unblocking_guide");
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            // Success of any other packet type leaves the popup open.
            if (packet is FriendUnblocking)
            {
                Shutdown();
            }
        };
    }
}
