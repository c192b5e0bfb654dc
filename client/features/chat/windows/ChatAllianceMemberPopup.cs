using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The members of the alliance room by alliance grade (the leader, then R4 to R1), with profile, private message,
/// block and unblock on one of them. It stands over the chat window, which a profile's opening closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatAllianceMemberPopup : ChatMemberListPopup
{
    private static readonly AllianceMemberGrade[] Grades = [AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1];

    private ChatMember? _currentSelectedMember;
    private IReadOnlyList<Section>? _sections;

    public override ChatMember? Selection => _currentSelectedMember;

    private static Alliance? MyAlliance => My.Alliance;

    public static string GradeSection(AllianceMemberGrade grade) => "sys_member_r" + (int)grade;

    protected override IReadOnlyList<Section> Sections => _sections ??=
    [
        new("sys_master_list_tgl", "sys_member_master_list", "sys_master_list_off_img",
            () => MyAlliance?.AllianceMemberCenter.Master?.ChatMemberCenter.Active is { } leader ? [leader] : [],
            () => MyAlliance?.AllianceMemberCenter.Master is { } master ? [master.Record.UserInstanceId] : []),
        .. Grades.Select(grade => new Section(
            "sys_r" + (int)grade + "_list_tgl", GradeSection(grade) + "_list", "sys_r" + (int)grade + "_list_off_img",
            () => OfGrade(grade).Select(static member => member.ChatMemberCenter.Active).OfType<ChatMember>(),
            () => OfGrade(grade).Select(static member => member.Record.UserInstanceId))),
    ];

    protected override void OnInitialize()
    {
        Listener.AllianceMemberListening = true;
        Listener.FriendListening = true;
        Listener.UserProfileImageListening = true;
        InitializeSections();
        AddButtonClickHandler(ViewProfileButton, () => OpenProfile(static () => { }));
        OnActivated += () =>
        {
            SetLabelWrittenText(TitleText, ParameterCenter.MyAllChatRoom.FirstOrDefault(static room => room.AllianceChatRoom)?.Title ?? string.Empty);
            UpdateSelectMember(null);
            return true;
        };
        OnUpdate += () =>
        {
            foreach (var grade in Grades)
            {
                SetActive(GradeSection(grade), OfGrade(grade).Any());
            }

            RefreshOpenSections();
            UpdateSelectMember(_currentSelectedMember);
        };
    }

    // Switching a row off keeps the selection: the buttons follow the last row switched on.
    protected override void OnRowToggled(ChatMember member, bool isOn)
    {
        if (isOn)
        {
            UpdateSelectMember(member);
        }
    }

    /// <summary>Stores the selection: message and the block button that fits show for another player, none for oneself.</summary>
    public void UpdateSelectMember(ChatMember? member)
    {
        _currentSelectedMember = member;
        var other = member is not null && member.Record.UserInstanceId != My.UserInstanceId;
        var blocking = member?.FriendCenter.Blocking == true;
        SetActive(SendMessageButton, other);
        SetActive(BlockButton, other && !blocking);
        SetActive(UnblockButton, other && blocking);
    }

    private static IEnumerable<AllianceMember> OfGrade(AllianceMemberGrade grade) => grade switch
    {
        AllianceMemberGrade.R4 => MyAlliance?.AllianceMemberCenter.AllMembersR4 ?? [],
        AllianceMemberGrade.R3 => MyAlliance?.AllianceMemberCenter.AllMembersR3 ?? [],
        AllianceMemberGrade.R2 => MyAlliance?.AllianceMemberCenter.AllMembersR2 ?? [],
        _ => MyAlliance?.AllianceMemberCenter.AllMembersR1 ?? [],
    };
}
