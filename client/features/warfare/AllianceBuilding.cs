using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The model object of one alliance building record.</summary>
public sealed class AllianceBuilding(AllianceBuildingDataRecord record, IReporter? reporter) : SelectableRecordObject<AllianceBuilding, AllianceBuildingDataRecord>(record, record.InstanceId, reporter)
{
    private AllianceBuildingData? _data;

    /// <summary>The building's row, kept once found: territory checks read it for every building on the map.</summary>
    public AllianceBuildingData? Data
    {
        get
        {
            if (_data is null || _data.Key != Record.DataKey)
            {
                _data = DataManager.Instance?.DataCaches.AllianceBuilding.Find(Record.DataKey);
            }

            return _data;
        }
    }

    /// <summary>Where the camera focuses and arriving squads end: a small building's own tile, a larger one's north-west tile.</summary>
    public Hex FocusHex => Data?.Scale == ScaleType.Small ? Record.Hex : Record.Hex.NeighborNorthWest;

    /// <summary>
    /// The tile lies in the square the building claims: half its row's territory length around a small building's
    /// tile, or around a medium one's two-by-two footprint. A building without a length, or of another size, claims none.
    /// </summary>
    public bool Claims(Hex hex) =>
        ClaimedSquare() is { } square && hex.X >= square.MinX && hex.X <= square.MaxX && hex.Y >= square.MinY && hex.Y <= square.MaxY;

    /// <summary>The tiles the building claims, row by row; none for a building that claims none.</summary>
    public IEnumerable<Hex> DomainHices
    {
        get
        {
            if (ClaimedSquare() is not { } square)
            {
                yield break;
            }

            for (var y = square.MinY; y <= square.MaxY; y++)
            {
                for (var x = square.MinX; x <= square.MaxX; x++)
                {
                    yield return new Hex(x, y);
                }
            }
        }
    }

    /// <summary>A march of the player or of an ally stands at the building; one still on its way does not count.</summary>
    public bool AnyFriendlySquadsOn =>
        GameManager.Instance?.Managers.HeroSquadManager.FindAllByHex(Record.Hex)
            .Any(static squad => squad.Record.HeroSquadState == HeroSquadStateType.Deploying && My.GetTeamType(squad) is TeamType.Me or TeamType.Ally) == true;

    private (int MinX, int MaxX, int MinY, int MaxY)? ClaimedSquare()
    {
        if (Data is not { TerritoryLength: >= 1 } row || row.Scale is not (ScaleType.Small or ScaleType.Medium))
        {
            return null;
        }

        var (x, y, h) = (Record.Hex.X, Record.Hex.Y, row.TerritoryLength / 2);
        var medium = row.Scale == ScaleType.Medium ? 1 : 0;
        return (x - medium - h, x + h, y - h, y + medium + h);
    }
}
