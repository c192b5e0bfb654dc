/*
 * Lists the marches in the building held in ParameterCenter.AllianceBuilding and shows its
 * durability and state. Redraw runs on OnUpdate: it writes the title and troop count and has the
 * list compare its rows with Stationed through GetAddedValues, GetRemovedEntries and OnAdded.
 * DrawDurability runs on OnDraw, moves the slider each time and rewrites its two labels when the
 * values kept in _shown differ. StateLine turns state, rate and time into the line of text and
 * reuses a key of AllianceBuildingInfo.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The marches stationed in an alliance building, the leader's first, with their troops against the garrison cap,
/// the building's durability and what is happening to it; the player can send more troops. It closes when the
/// building goes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBuildingStationedInfo : KingdomUiBehaviour, UiBehaviourList.IMaster<StationedInfoItem, HeroSquad>
{
    public const string TitleText = "sys_title_text";
    public const string TotalTroopsText = "sys_total_troops_text";
    public const string DurabilityText = "sys_durability_text";
    public const string Slider = "sys_slider";
    public const string StateText = "sys_cur_state_info_text";
    public const string SquadList = "sys_hero_squad_list";
    public const string EmptyText = "sys_empty_text";
    public const string AddTroopsButton = "sys_add_troops_button";
    public const string TroopCountKey = "$str_ui_defense_troop_count";
    public const string EnemyStatusKey = "$str_ui_alliance_building_status_enemy";
    public const string AllyStatusKey = "$str_ui_alliance_building_status_ally";
    public const string DamagedKey = "$str_label_alliance_building_damaged";
    public const string FullConditionKey = "$str_label_alliance_building_full_condition";

    // What the labels drawn every frame show now: they are written again only when it changes.
    private (int Durability, int Full, int State, bool Whole, long RemainSeconds)? _shown;

    private AllianceBuilding? Building => ParameterCenter.AllianceBuilding;

    /// <summary>What is happening to the building: rising towards whole, held, pulled down by others, worn or whole.</summary>
    public static string StateLine(int state, float rate, TimeSpan remain) => state switch
    {
        AllianceBuildingHeroSquadCenter.Held when rate < 1f => Format(AllianceBuildingInfo.ToMaxKey, remain),
        AllianceBuildingHeroSquadCenter.Held => LocaleStringSystem.Text(AllyStatusKey),
        AllianceBuildingHeroSquadCenter.HeldByOthers => Format(EnemyStatusKey, remain),
        _ => LocaleStringSystem.Text(rate < 1f ? DamagedKey : FullConditionKey),
    };

    public IEnumerable<HeroSquad> GetAddedValues(IEnumerable<StationedInfoItem> entries)
    {
        // Rows and marches are matched by instance id. With rows for 1 and 2 and marches 2 and 3
        // stationed, this method yields march 3 and GetRemovedEntries yields the row of march 1.
        var shown = entries.Select(static row => row.HeroSquad?.Record.InstanceId).ToHashSet();
        return Stationed.Where(squad => !shown.Contains(squad.Record.InstanceId));
    }

    public IEnumerable<StationedInfoItem> GetRemovedEntries(IEnumerable<StationedInfoItem> entries)
    {
        var stationed = Stationed.Select(static squad => squad.Record.InstanceId).ToHashSet();
        // A row without a march counts as removed too. When the building is gone Stationed is
        // empty, so all rows are returned.
        return entries.Where(row => row.HeroSquad is not { } squad || !stationed.Contains(squad.Record.InstanceId));
    }

    public void OnAdded(StationedInfoItem entry, HeroSquad value)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.HeroSquad = value;
    }

    public override bool Verify() => base.Verify() && Building is { Record.Deleted: false };

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceBuildingRequired = true;
        Listener.AllianceBuildingListening = true;
        Listener.DivisionListening = true;
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(AddTroopsButton, () => PlayCommand<CmdSendTroops>(null, null, Building, CmdSendTroops.Action.Supply));
        OnActivated += () =>
        {
            // Forgets the last values so that the first draw after activation writes the labels
            // even if nothing has changed.
            _shown = null;
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += DrawDurability;
    }

    /// <summary>
    /// A missing building gives an empty sequence, so the list methods need no null test.
    /// </summary>
    private IEnumerable<HeroSquad> Stationed => Building?.HeroSquadCenter.StationedAll ?? [];

    /// <summary>
    /// Replaces the placeholder directly, so a text without {0} comes back unchanged and other
    /// braces do no harm, where string.Format could throw.
    /// </summary>
    private static string Format(string key, TimeSpan remain) =>
        LocaleStringSystem.Text(key).Replace("{0}", UiHelper.ConvertDateToString(remain), StringComparison.Ordinal);

    private void Redraw()
    {
        if (Building is not { } building)
        {
            return;
        }

        SetLabelPlainText(TitleText, building.DisplayNameWithAlliance);
        var troops = building.HeroSquadCenter.Total.ToString(CultureInfo.InvariantCulture) + "/" + building.Record.MaxGarrisonCount.ToString(CultureInfo.InvariantCulture);
        SetLabelPlainText(TotalTroopsText, LocaleStringSystem.Text(TroopCountKey).Replace("{0}", troops, StringComparison.Ordinal));
        SetSlideValue(Slider, building.DurabilityCenter.Rate);
        // The list is brought up to date first, because the leader's row and the row count below
        // are read from it.
        List.UpdateEntries(SquadList, this);
        var rows = List.GetListedEntries<StationedInfoItem>(SquadList);
        if (building.HeroSquadCenter.Leader is { } leader && rows.FirstOrDefault(row => row.HeroSquad == leader) is { } first)
        {
            // Moves the leader's row to the front of its siblings. Without a leader, or without a
            // row for him, the order stays as it is.
            first.SceneObject.SetSiblingIndex(0);
        }

        SetActive(EmptyText, rows.Count == 0);
    }

    private void DrawDurability()
    {
        if (Building is not { } building)
        {
            return;
        }

        var durability = building.DurabilityCenter;
        var rate = durability.Rate;
        // Set outside the check below, so the bar can move smoothly while the label values stay
        // the same.
        SetSlideValue(Slider, rate);
        // The seconds are cut to whole numbers, so 61.9 and 61.2 count as equal and the countdown
        // alone causes about one rewrite a second. The whole flag is included because StateLine
        // changes its text at rate 1.
        var shown = (durability.Durability, building.Data?.BaseDurability ?? 0, building.HeroSquadCenter.StationedStateOnBuilding, rate >= 1f, (long)durability.RemainTime.TotalSeconds);
        // After activation _shown is null, which equals no tuple, so the labels are written.
        if (_shown == shown)
        {
            return;
        }

        _shown = shown;
        // Item2 is the base durability and Item3 the holding state; the first has no name because
        // a ?? expression gives its tuple element none.
        SetLabelPlainText(DurabilityText, shown.Durability.ToString(CultureInfo.InvariantCulture) + "/" + shown.Item2.ToString(CultureInfo.InvariantCulture));
        SetLabelPlainText(StateText, StateLine(shown.Item3, rate, durability.RemainTime));
    }
}
