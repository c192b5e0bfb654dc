/*
 * Shows the party of the local player on the map and sends the party actions to the server. Party
 * and Boss are read from UiParameterContainer at each use, so nothing is cached here. Redraw lets
 * List match the rows to the boss's minions through the three list methods, then sets the title
 * and switches the menus by whether the player leads. The buttons only send packets; the panel
 * changes no party state itself.
 */
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map HUD panel of the world-boss party the player belongs to, in the quest panel's place: the boss by
/// name and tile, one row per minion place, and the leader's or a member's actions.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class BossMonsterAPartyPanel : KingdomUiBehaviour, UiBehaviourList.IMaster<BossMonsterAPartyMember, BossMonsterAMinion>
{
    public const string TitleText = "sys_title_txt";
    public const string TitleButton = "sys_title_btn";
    public const string Members = "sys_members";
    public const string StartButton = "sys_start_btn";
    public const string LeaveButton = "sys_leave_btn";
    public const string DisbandButton = "sys_disband_btn";
    public const string MasterMenu = "sys_master_menu";
    public const string MemberMenu = "sys_member_menu";

    private static Party? Party => UiParameterContainer.Party;

    private static BossMonsterA? Boss => Party?.BossMonsterACenter.Active;

    public IEnumerable<BossMonsterAMinion> GetAddedValues(IEnumerable<BossMonsterAPartyMember> entries)
    {
        var shown = entries.Select(static row => row.BossMonsterAMinion).ToHashSet();
        // Minions without data sort last through long.MaxValue. Only the missing ones are ordered:
        // with rows for keys 1 and 3 present, a new key 2 is returned alone.
        return (Boss?.BossMonsterAMinionCenter.All ?? []).Where(minion => !shown.Contains(minion)).OrderBy(static minion => minion.Data?.Key ?? long.MaxValue).ToList();
    }

    public IEnumerable<BossMonsterAPartyMember> GetRemovedEntries(IEnumerable<BossMonsterAPartyMember> entries)
    {
        // Without a boss the set is empty, so every row is reported for removal.
        var minions = (Boss?.BossMonsterAMinionCenter.All ?? []).ToHashSet();
        return entries.Where(row => row.BossMonsterAMinion is not { } minion || !minions.Contains(minion)).ToList();
    }

    public void OnAdded(BossMonsterAPartyMember entry, BossMonsterAMinion value) => entry.BossMonsterAMinion = value;

    protected override void OnInitialize()
    {
        ParameterCenter.PartyRequired = true;
        ParameterCenter.UserRequired = true;
        Listener.PartyListening = true;
        Listener.PartyMemberListening = true;
        // Keeps the panel from activating while the user has no active party.
        OnActivated += static () => UiParameterContainer.User?.PartyCenter.Active is not null;
        OnUpdate += Redraw;
        // Boss is read inside the handler, so the click goes to the boss of that moment and not to
        // the one at initialization.
        AddButtonClickHandler(TitleButton, static () => KingdomObjectSelectionHelper.FocusTo(Boss));
        AddButtonClickHandler(StartButton, () => Send(new Packets.BossMonsterAPartyStart()));
        AddButtonClickHandler(LeaveButton, () => Send(new Packets.BossMonsterAPartyLeave()));
        AddButtonClickHandler(DisbandButton, () => Send(new Packets.BossMonsterAPartyDisband()));
    }

    private void Redraw()
    {
        List.UpdateEntries(Members, this);
        var boss = Boss;
        // The rows name their own titles alike: only the panel's, the first in the tree, is set here.
        if (Find<TextLabel>(TitleText) is { } title)
        {
            // Gives the name followed by the tile's coordinates in brackets, or an empty title
            // without a boss.
            title.Text = boss is null ? string.Empty : LocaleStringSystem.Text(boss.Data?.DisplayName ?? string.Empty) + " (" + boss.Hex.Coordinate2DString + ")";
        }
        // Comparing with true turns a missing party into a disabled button.
        SetButtonEnable(StartButton, Party?.Ready == true);
        SetActive(LeaveButton, true);
        // The first member in the collection counts as the leader, so this check depends on its
        // order.
        var leader = Party?.PartyMemberCenter.All.FirstOrDefault();
        var leading = leader is not null && leader.Record.UserInstanceId == UiParameterContainer.User?.Record.InstanceId;
        // Exactly one of the two menus is active; without a party or a known user it is the member
        // menu.
        SetActive(MasterMenu, leading);
        SetActive(MemberMenu, !leading);
    }
}
