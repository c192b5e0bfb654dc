using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The model object of one alliance building record.</summary>
public sealed class AllianceBuilding(AllianceBuildingDataRecord record, IReporter? reporter) : SelectableRecordObject<AllianceBuilding, AllianceBuildingDataRecord>(record, record.InstanceId, reporter)
{
    public AllianceBuildingData? Data => DataManager.Instance?.DataCaches.AllianceBuilding.Find(Record.DataKey);

    /// <summary>Where the camera focuses and arriving squads end: a small building's own tile, a larger one's north-west tile.</summary>
    public Hex FocusHex => Data?.Scale == ScaleType.Small ? Record.Hex : Record.Hex.NeighborNorthWest;

    /// <summary>
    /// The tile lies in the square the building claims: half its row's territory length around a small building's
    /// tile, or around a medium one's two-by-two footprint. A building without a length, or of another size, claims none.
    /// </summary>
    public bool Claims(Hex hex)
    {
        if (Data is not { TerritoryLength: >= 1 } row || row.Scale is not (ScaleType.Small or ScaleType.Medium))
        {
            return false;
        }

        var (x, y, h) = (Record.Hex.X, Record.Hex.Y, row.TerritoryLength / 2);
        var medium = row.Scale == ScaleType.Medium ? 1 : 0;
        return hex.X >= x - medium - h && hex.X <= x + h && hex.Y >= y - h && hex.Y <= y + medium + h;
    }

    /// <summary>A march of the player or of an ally stands at the building; one still on its way does not count.</summary>
    public bool AnyFriendlySquadsOn =>
        GameManager.Instance?.Managers.HeroSquadManager.FindAllByHex(Record.Hex)
            .Any(static squad => squad.Record.HeroSquadState == HeroSquadStateType.Deploying && My.GetTeamType(squad) is TeamType.Me or TeamType.Ally) == true;
}
