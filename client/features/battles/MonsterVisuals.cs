using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>How a monster squad of a result looked: its visual group gives one look per quarter of the map.</summary>
public static class MonsterVisuals
{
    public static MonsterSquadData? SquadOf(MonsterSquadDataRecord? record) =>
        record is null ? null : DataManager.Required.DataCaches.MonsterSquad.Find(record.DataKey);

    public static MonsterVisualData? Of(MonsterSquadDataRecord? record, Hex occurHex) => For(SquadOf(record), occurHex);

    /// <summary>The look of a monster squad row standing on <paramref name="occurHex"/>; none without the row or the tables.</summary>
    public static MonsterVisualData? For(MonsterSquadData? squad, Hex occurHex)
    {
        var tables = DataManager.Required.DataCaches;
        if (squad is null)
        {
            return null;
        }

        var group = tables.MonsterVisualGroup.Find(squad.VisualGroupKey);
        return tables.MonsterVisual.Find(KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(group, occurHex));
    }
}
