/*
 * Draws one troop row of a battle detail by handing all the work to TroopDetailRow, which the trap
 * row ArticleTrapDetailInfo calls as well, with its trap flag set.
 */
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One troop kind of a battle participant: fielded, killed, dead, wounded and left, under its category's header.</summary>
public sealed class ArticleTroopDetailInfo : SubUiBehaviour
{
    /// <summary>
    /// TroopDetailRow imports these names statically and, Slot aside, looks them up in trap rows
    /// too, so both row layouts must carry the same child names.
    /// </summary>
    public const string StartBackground = "sys_main_type_start_bg";
    public const string MainBackground = "sys_main_type_bg";
    public const string SubTypeContents = "sys_sub_type_contents";
    public const string SubTypeName = "sys_sub_type_name";
    public const string SubTypeIcon = "sys_sub_type_icon";
    public const string Slot = "base_troop_slot";
    public const string InitialCount = "sys_troop_initial_count";
    public const string KillCount = "sys_troop_kill_count";
    public const string DeathCount = "sys_troop_death_count";
    public const string InjuryCount = "sys_troop_injury_count";
    public const string SurvivalCount = "sys_troop_survial_count";

    public void SetData(bool troopChanged, DivisionTroop troop) => TroopDetailRow.Fill(this, troopChanged, troop, trap: false);

    protected override void OnInitialize()
    {
    }
}
