using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// What the two chat member windows share: sections of member rows that open and close by their toggles (an opened
/// section asks for its players' pictures), one row of the whole window on at a time, and the action panel that
/// follows the row toggles.
/// </summary>
public abstract class ChatMemberListPopup : MainUiBehaviour
{
    public const string Menu = "sys_alliance_menu";
    public const string TitleText = "sys_title_text";
    public const string Group = "sys_list";
    public const string ViewProfileButton = "sys_view_profile_btn";
    public const string SendMessageButton = "sys_send_message_btn";
    public const string BlockButton = "sys_block_btn";
    public const string UnblockButton = "sys_unblock_btn";

    /// <summary>One opening section: its toggle, row list and closed image, the members it lists and whose pictures it asks for.</summary>
    protected sealed record Section(string ToggleName, string ListName, string OffImage, Func<IEnumerable<ChatMember>> Members, Func<IEnumerable<long>> PictureIds);

    protected abstract IReadOnlyList<Section> Sections { get; }

    /// <summary>The member the buttons act on.</summary>
    public abstract ChatMember? Selection { get; }

    public IReadOnlyList<ChatMemberListEntry> RowsOf(string listName) =>
        [.. List.GetAllEntries<ChatMemberListEntry>(listName).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    /// <summary>A row's toggle changed, by a tap or by the window.</summary>
    protected abstract void OnRowToggled(ChatMember member, bool isOn);

    protected void InitializeSections()
    {
        SetActive(Menu, false);
        foreach (var section in Sections)
        {
            AddToggleClickHandler(section.ToggleName, isOn => OnSectionToggle(section, isOn));
        }

        AddButtonClickHandler(SendMessageButton, () =>
        {
            if (Selection is { } member)
            {
                PlayCommand<PrivateChattingOpener>(null, null, member.Record.UserInstanceId);
                Close();
            }
        });
        AddButtonClickHandler(BlockButton, () => SendAbout(static id => new FriendBlocking { UserInstanceId = id }));
        AddButtonClickHandler(UnblockButton, () => SendAbout(static id => new FriendUnblocking { UserInstanceId = id }));
    }

    /// <summary>Brings every opened section's rows up to date.</summary>
    protected void RefreshOpenSections()
    {
        foreach (var section in Sections.Where(section => Find<Toggle>(section.ToggleName)?.IsOn == true))
        {
            UpdateMemberList(section.Members(), section.ListName);
        }
    }

    protected void OpenProfile(Action closeOthers)
    {
        if (Selection is { } member)
        {
            PlayCommand<UserProfileOpener>(_ =>
            {
                closeOthers();
                UiSystem.Required.Close<ChatPopup>();
                Shutdown();
            }, null, member.Record.UserInstanceId, null);
        }
    }

    private void SendAbout(Func<long, Packet> request)
    {
        if (Selection is { } member)
        {
            SendAndWait(request(member.Record.UserInstanceId));
        }
    }

    private void OnSectionToggle(Section section, bool isOn)
    {
        if (isOn)
        {
            UpdateMemberList(section.Members(), section.ListName);
            SendAndWait(new UsersProfileImage { UserInstanceIds = [.. section.PictureIds()] });
        }
        else
        {
            foreach (var row in RowsOf(section.ListName))
            {
                row.SetSelectStatus(false);
            }
        }

        SetActive(section.ListName, isOn);
        SetActive(section.OffImage, !isOn);
    }

    // Rows keep their place; a member new to the list comes after them.
    private void UpdateMemberList(IEnumerable<ChatMember> members, string listName)
    {
        var listed = members.ToList();
        foreach (var row in RowsOf(listName).Where(row => row.ChatMember is not { } member || !listed.Contains(member)))
        {
            row.SceneObject.Destroy();
        }

        foreach (var member in listed)
        {
            if (RowsOf(listName).FirstOrDefault(row => row.ChatMember == member) is { } shown)
            {
                shown.ChatMember = member;
                shown.SetSelectStatus(member == Selection);
                shown.Open();
                continue;
            }

            List.Add<ChatMemberListEntry>(listName, row =>
            {
                row.ChatMember = member;
                row.ToggleGroup = Find<ToggleGroup>(Group);
                row.OnToggled += (toggled, _, on) =>
                {
                    // A row switched off by the group as another comes on may be heard after it: only the row
                    // that holds the selection takes the panel and the selection away.
                    if (toggled is not ChatMemberListEntry { ChatMember: { } chosen } || (!on && chosen != Selection))
                    {
                        return;
                    }

                    SetActive(Menu, on);
                    OnRowToggled(chosen, on);
                };
            })?.Open();
        }
    }
}
