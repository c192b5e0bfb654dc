using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One trap kind of a battle participant: as a troop row, with no wounded (traps are not healed).</summary>
public sealed class ArticleTrapDetailInfo : SubUiBehaviour
{
    public const string Slot = "base_trap_slot";

    public void SetData(bool troopChanged, DivisionTroop troop) => TroopDetailRow.Fill(this, troopChanged, troop, trap: true);

    protected override void OnInitialize()
    {
    }
}
