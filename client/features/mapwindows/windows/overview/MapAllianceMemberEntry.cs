using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>An officer of the player's alliance in the overview: the grade mark and the name with the alliance code.</summary>
public sealed class MapAllianceMemberEntry : MapListEntry
{
    public const string MasterIcon = "sys_master_icon";
    public const string R4Icon = "sys_r4_icon";

    private AllianceMember? _allianceMember;

    public AllianceMember? AllianceMember
    {
        get => _allianceMember;
        set
        {
            _allianceMember = value;
            Redraw();
        }
    }

    public override User? User => _allianceMember is { } member ? GameManager.Required.Managers.UserManager.FindByInstanceId(member.Record.UserInstanceId) : null;

    protected override void OnInitialize()
    {
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        OnUpdate += () =>
        {
            HideSelectedWhenMoved();
            Redraw();
        };
    }

    private void Redraw()
    {
        if (_allianceMember is not { } member)
        {
            return;
        }

        SetActive(MasterIcon, member.Record.AllianceMemberGrade == AllianceMemberGrade.R5);
        SetActive(R4Icon, member.Record.AllianceMemberGrade == AllianceMemberGrade.R4);

        // A user no longer loaded keeps the row's last name.
        if (User?.Name.NickNameWithAllianceCode is { } name)
        {
            SetLabelPlainText(NameText, name);
        }
    }
}
