/*
 * Keeps the alliance's pins and officer rows in step with the member and building records held by
 * the client. Update reconciles castle pins, then building pins, then rows, all drawing on the
 * window's one frame budget, so rows get what the pins leave. Row events go through the base
 * class, which uses the key, ownership and refusal overrides here to mark pins and to decide on a
 * jump.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The overview's alliance list: a pin on every allied castle but the player's own (the leader's marked apart), pins on
/// the alliance's main building and its gathering buildings, and a row per officer (R4 and R5).
/// </summary>
public sealed class OverviewAllyList(KingdomMapWindow window) : OverviewList<MapAllianceMemberEntry>(window, MemberList, PinPrefix)
{
    public const string MemberList = "sys_alliance_member_list";
    public const string PinPrefix = "ally_";
    public const string LeaderPin = "sys_leader_arrow";
    public const string AllyPin = "sys_ally_arrow";
    public const string BuildingPin = "sys_alliance_building_arrow";
    public const string ResourcePin = "sys_alliance_resource_arrow";
    private const long MainBuildingKey = 1;

    /// <summary>
    /// Its own prefix keeps these apart from the castle pins, since each set removes unwanted pins
    /// under its own prefix only.
    /// </summary>
    public OverviewPins BuildingPins { get; } = new(window, "building_");

    public override void Update()
    {
        if (Me is not { } me || me.Record.AllianceInstanceId == 0)
        {
            Clear();
            return;
        }

        var members = OverviewSort.Members(me.AllianceMemberCenter.All, OverviewSort.Grade);
        // Keyed by member record, as in PinKeyOf, so a row finds its pin. With 20 makings left and
        // 25 new castles, 20 pins appear and 5 wait; existing pins still move.
        Pins.Reconcile(me.AllianceMemberCenter.All
            .Where(member => member.Record.UserInstanceId != me.Record.InstanceId)
            .Select(member => (member, user: GameManager.Required.Managers.UserManager.FindByInstanceId(member.Record.UserInstanceId)))
            .Where(pair => pair.user is { MapOut: false } && pair.user.CastleCenter.Active is not null)
            .OrderBy(pair => pair.member.Record.AllianceMemberGrade)
            .Select(pair => (pair.member.Record.InstanceId, pair.member.Record.AllianceMemberGrade == AllianceMemberGrade.R5 ? LeaderPin : AllyPin, pair.user!.CastleCenter.Active!.Hex)), Window.Budget);
        BuildingPins.Reconcile(Buildings(me.Record.AllianceInstanceId), Window.Budget);

        var shown = new HashSet<long>();
        foreach (var row in Rows)
        {
            // The Add to shown comes last, so a second row for the same officer fails the test and
            // is removed.
            if (row.AllianceMember is { } member && member.Record.AllianceInstanceId == me.Record.AllianceInstanceId && members.Contains(member) && shown.Add(member.Record.InstanceId))
            {
                continue;
            }

            // Deselecting first lets a selected row's toggle report the change before the row is
            // gone.
            row.Select(false);
            row.SceneObject.Destroy();
        }

        // Stops at the first refusal; officers left out are still missing from shown at the next
        // update and are tried again.
        foreach (var member in members.Where(member => !shown.Contains(member.Record.InstanceId)).TakeWhile(_ => Window.Budget.Take()))
        {
            Add(row => row.AllianceMember = member);
        }
    }

    public override void Clear()
    {
        base.Clear();
        BuildingPins.Clear();
    }

    /// <summary>Hands the officers, in the chosen order, to the rows in their list order.</summary>
    public void Sort(string sortType)
    {
        if (Me is not { } me)
        {
            return;
        }

        // Rows stay in place and only swap members. Update matches rows by member, not position,
        // so it leaves this order alone.
        var sorted = OverviewSort.Members(me.AllianceMemberCenter.All, sortType);
        var rows = Rows;
        for (var i = 0; i < rows.Count && i < sorted.Count; i++)
        {
            rows[i].AllianceMember = sorted[i];
        }
    }

    protected override long PinKeyOf(MapAllianceMemberEntry row) => row.AllianceMember?.Record.InstanceId ?? 0;

    protected override bool IsMine(MapAllianceMemberEntry row) => row.AllianceMember?.Record.UserInstanceId == My.UserInstanceId;

    protected override bool Refuses(MapAllianceMemberEntry row)
    {
        // The member may have changed alliance since the row was filled; returning true ends the
        // click before any jump.
        if (row.AllianceMember is { } member && member.Record.AllianceInstanceId != Me?.Record.AllianceInstanceId)
        {
            UiSystem.Required.ShowMessage(TargetRetryKey);
            return true;
        }

        return false;
    }

    private static IEnumerable<(long, string, Shared.HexLibrary.Hex)> Buildings(long allianceInstanceId)
    {
        if (GameManager.Required.Managers.AllianceBuildingManager is not { } manager)
        {
            yield break;
        }

        var buildings = manager.All.Where(building => building.Record.AllianceInstanceId == allianceInstanceId).ToList();
        if (buildings.FirstOrDefault(building => building.Data?.Key == MainBuildingKey) is { } main)
        {
            yield return (main.Record.InstanceId, BuildingPin, main.Record.Hex);
        }

        // A main building that also gathers is yielded twice under one key; Reconcile keeps the
        // first, so the main pin wins.
        foreach (var building in buildings.Where(building => building.Data?.FieldInteractionType == FieldInteractionType.Gathering))
        {
            yield return (building.Record.InstanceId, ResourcePin, building.Record.Hex);
        }
    }

    protected override void Hook(MapAllianceMemberEntry row)
    {
        row.OnToggled += MapAllianceMemberEntry_OnToggled;
        row.OnClicked += MapAllianceMemberEntry_OnClicked;
    }

    private void MapAllianceMemberEntry_OnToggled(SubUiBehaviour row, string name, bool on) => RowToggled(row, name, on);

    private void MapAllianceMemberEntry_OnClicked(SubUiBehaviour row, string name) => RowClicked(row, name);
}
