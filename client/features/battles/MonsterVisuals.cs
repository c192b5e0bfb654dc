using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>How a monster squad of a result looked: its visual group gives one look per quarter of the map.</summary>
public static class MonsterVisuals
{
    public static MonsterSquadData? SquadOf(MonsterSquadDataRecord? record) =>
        record is null ? null : DataManager.Instance?.DataCaches.MonsterSquad.Find(record.DataKey);

    public static MonsterVisualData? Of(MonsterSquadDataRecord? record, Hex occurHex)
    {
        if (SquadOf(record) is not { } squad || DataManager.Instance?.DataCaches is not { } tables)
        {
            return null;
        }

        var group = tables.MonsterVisualGroup.Find(squad.VisualGroupKey);
        return tables.MonsterVisual.Find(KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(group, occurHex));
    }
}
