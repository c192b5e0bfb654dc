/*
 * Lists the alliance's members as rows and keeps that list in step with the membership without
 * rebuilding it. Each update runs Redraw, which removes rows of members who have left, adds rows
 * for new ones, and only then compares the order with the one Sorted gives. The buttons and the
 * count are drawn last from the same alliance and user. Each row draws its own member; this window
 * only assigns the member and whether it is the player's.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The altar of blood: every member of the player's alliance and whether each has taken part, the count of those who
/// have, the player's own participation, and, for the alliance's officers, the start of the altar's event.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AltarOfBlood : KingdomUiBehaviour
{
    public const long EventKey = 1;
    public const string Entries = "sys_entries";
    public const string ParticipateButton = "sys_participate_btn";
    public const string ParticipateText = "sys_ok_txt";
    public const string StartButton = "sys_start_btn";
    public const string RunningText = "sys_ing_txt";
    public const string TotalText = "sys_total_txt";
    public const string ParticipateKey = "$str_ui_participate";
    public const string AlreadyKey = "$str_ui_already_participate";

    /// <summary>The rows in the order they stand.</summary>
    public IReadOnlyList<AltarOfBloodEntry> Rows =>
        [.. List.GetAllEntries<AltarOfBloodEntry>(Entries).Where(static row => !row.SceneObject.IsDestroyRequested)];

    /// <summary>Ticket holders first, then the higher grade, then the higher lord power.</summary>
    public static IEnumerable<AllianceMember> Sorted(IEnumerable<AllianceMember> members) => members
        .OrderByDescending(static m => m.UserCenter.Active?.Record.AltarOfBloodTicket == true)
        .ThenByDescending(static m => m.Record.AllianceMemberGrade)
        .ThenByDescending(static m => m.UserCenter.Active?.LordPower ?? 0);

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceEventListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        // The window stays open here, and the button changes when a later update finds the ticket
        // on the player's record. Starting the event, by contrast, closes the window before
        // sending.
        AddButtonClickHandler(ParticipateButton, () => SendAndWait(new AltarOfBloodTicket()));
        AddButtonClickHandler(StartButton, () =>
        {
            Close();
            Send(new AltarOfBloodStart());
        });
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (ParameterCenter.MyAlliance is not { } alliance || ParameterCenter.MyUser is not { } me)
        {
            return;
        }

        var members = alliance.AllianceMemberCenter.All.ToList();
        var set = members.ToHashSet();
        var kept = new HashSet<AllianceMember>();
        foreach (var row in Rows)
        {
            // A row without a member is removed too, which the sort below relies on when it uses
            // each row's member as a key.
            if (row.AllianceMember is not { } member || !set.Contains(member))
            {
                row.SceneObject.Destroy();
                continue;
            }

            kept.Add(member);
        }

        // Only members without a surviving row get one, so existing rows are kept as they are.
        foreach (var member in members.Where(m => !kept.Contains(m)))
        {
            List.Add<AltarOfBloodEntry>(Entries, row =>
            {
                row.AllianceMember = member;
                row.Mine = member.Record.UserInstanceId == me.Record.InstanceId;
            })?.Open();
        }

        // Turns the sorted members into a place for each, the first being 0. A member listed twice
        // would make ToDictionary throw.
        var place = Sorted(members).Select(static (member, index) => (member, index)).ToDictionary(static p => p.member, static p => p.index);
        // Read again because rows were removed and added above; Rows leaves out those already
        // asked to be destroyed.
        var rows = Rows;
        var sorted = rows.OrderBy(row => place.GetValueOrDefault(row.AllianceMember!, -1)).ToList();
        // The list is touched only when the order really differs, so an update that moves nobody
        // costs no reordering.
        if (!sorted.SequenceEqual(rows))
        {
            List.Sort<AltarOfBloodEntry>(Entries, _ => sorted);
        }

        DrawButtons(alliance, me);
        // A member whose user is not at hand counts as not having taken part but still counts in
        // the total: 3 holders among 20 members give "3 / 20".
        var holders = members.Count(static m => m.UserCenter.Active?.Record.AltarOfBloodTicket == true);
        SetLabelText(TotalText, string.Format(CultureInfo.CurrentCulture, "{0} / {1}", holders, alliance.AllianceMemberCenter.Count));
    }

    private void DrawButtons(Alliance alliance, User me)
    {
        var running = alliance.AllianceEventCenter.IsOn(EventKey);
        SetActive(RunningText, running);
        // The start is offered only while the event is off and the player's membership allows it,
        // so it never stands together with the running text.
        SetActive(StartButton, !running && me.AllianceMemberCenter.AltarOfBloodStartAllowed);

        var holds = me.Record.AltarOfBloodTicket;
        SetLabelLocalString(ParticipateText, holds ? AlreadyKey : ParticipateKey);
        // A player who holds the ticket still sees the button, but disabled and with the other
        // label. The animation trigger is set to match, so the look follows the same flag.
        SetButtonEnable(ParticipateButton, !holds);
        SetAnimationTrigger(ParticipateButton, holds ? "Disabled" : "Normal");
    }
}
