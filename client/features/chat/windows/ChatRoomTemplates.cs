using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The group room's settings: the search permission (a plain member's copy cannot be switched), leave and delete.</summary>
[TemplateSet]
public static class ChatRoomTemplates
{
    private static readonly Vector2 SettingSize = new(620f, 400f);

    public static void Register() => TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatRoomSettingPopup>(), Setting);

    private static void Setting(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SettingSize, p => p
        .HeaderBand(ChatRoomSettingPopup.Title, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element(ChatRoomSettingPopup.HorizontalLayout, e => e.Place(32f, 84f, 556f, 40f))
        .Toggle(ChatRoomSettingPopup.SearchToggle, "$str_ui_chat_room_search_allow", t => t.Place(48f, 110f, 520f, 56f), UiLook.Style)
        .Toggle(ChatRoomSettingPopup.SearchInactiveToggle, "$str_ui_chat_room_search_allow", t => t.Place(48f, 110f, 520f, 56f).Inactive().With<Toggle>(static x => x.Interactable = false),
            UiLook.Style with { Text = UiLook.MutedText })
        .Action(ChatRoomSettingPopup.OutButton, "$str_ui_chat_room_leave", UiLook.SecondaryButton, 48f, 260f, 240f)
        .Action(ChatRoomSettingPopup.DeleteButton, "$str_ui_chat_room_delete", UiLook.PrimaryButton, 332f, 260f, 240f, inactive: true)
        .Action(ChatRoomSettingPopup.DeleteInactiveButton, "$str_ui_chat_room_delete", UiLook.Style with { Control = UiLook.Track, Text = UiLook.MutedText }, 332f, 260f, 240f));
}
