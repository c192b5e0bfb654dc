using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// What the two chat member windows share: sections of member rows that open and close by their toggles (an opened
/// section asks for its players' pictures), one row of the whole window on at a time, and the action panel that
/// follows the row toggles. A section lists all its members but has rows only for those in view.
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
    public const string Scroll = "sys_scroll";

    private readonly Dictionary<string, FaceRowSection<ChatMember, ChatMemberListEntry>> _lists = [];

    /// <summary>One opening section: its toggle, row list and closed image, the members it lists and whose pictures it asks for.</summary>
    protected sealed record Section(string ToggleName, string ListName, string OffImage, Func<IEnumerable<ChatMember>> Members, Func<IEnumerable<long>> PictureIds);

    protected abstract IReadOnlyList<Section> Sections { get; }

    /// <summary>The member the buttons act on.</summary>
    public abstract ChatMember? Selection { get; }

    /// <summary>The rows of a section in view, in order.</summary>
    public IReadOnlyList<ChatMemberListEntry> RowsOf(string listName) => _lists[listName].Rows.Rows;

    /// <summary>The members a section lists, in order, in view or not.</summary>
    public IReadOnlyList<ChatMember> Listed(string listName) => _lists[listName].Listed;

    /// <summary>Scrolls a section's member into view and gives its row; none for a member the section does not list.</summary>
    public ChatMemberListEntry? ScrollTo(string listName, ChatMember member) => _lists[listName].Rows.ScrollTo(member);

    /// <summary>A row's toggle changed, by a tap or by the window.</summary>
    protected abstract void OnRowToggled(ChatMember member, bool isOn);

    protected void InitializeSections()
    {
        SetActive(Menu, false);
        foreach (var section in Sections)
        {
            _lists[section.ListName] = new FaceRowSection<ChatMember, ChatMemberListEntry>(this, section.ListName, Scroll, ChatMemberTemplates.RowHeight, ChatMemberTemplates.RowSpacing, OnRowMade, static (row, member) => row.ChatMember = member, () => Selection);
            AddToggleClickHandler(section.ToggleName, isOn => OnSectionToggle(section, isOn));
        }

        // Each frame, so that the rows follow the view wherever the sections above have moved the lists.
        OnDraw += () =>
        {
            foreach (var list in _lists.Values)
            {
                list.Rows.Refresh();
            }
        };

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
        // Shown first, so that the list has its rows in view as it is brought up to date.
        SetActive(section.ListName, isOn);
        SetActive(section.OffImage, !isOn);
        if (isOn)
        {
            UpdateMemberList(section.Members(), section.ListName);
            SendAndWait(new UsersProfileImage { UserInstanceIds = [.. section.PictureIds()] });
        }
        else if (_lists[section.ListName].SwitchOff())
        {
            // The selected member's row, out of view, switched off as the rows in view did.
            SetActive(Menu, false);
            OnRowToggled(Selection!, false);
        }
    }

    // Rows keep their place; a member new to the list comes after them.
    private void UpdateMemberList(IEnumerable<ChatMember> members, string listName) => _lists[listName].Update(members);

    private void OnRowMade(ChatMemberListEntry row)
    {
        row.ToggleGroup = Find<ToggleGroup>(Group);
        row.OnToggled += (toggled, _, on) =>
        {
            // A row switched off by the group as another comes on may be heard after it: only the row that holds the
            // selection takes the panel and the selection away.
            if (toggled is not ChatMemberListEntry { ChatMember: { } chosen } || (!on && chosen != Selection))
            {
                return;
            }

            SetActive(Menu, on);
            OnRowToggled(chosen, on);
        };
    }
}
