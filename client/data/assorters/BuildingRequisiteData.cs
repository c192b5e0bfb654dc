using Varnis.Data;
using Row = Varnis.Data.BuildingRequisiteData;

namespace Varnis.Client.DataAssorter;

/// <summary>The requisite rows of the city buildings by building kind.</summary>
public sealed class BuildingRequisiteData : LevelTypeAssorter<BuildingLevelType, Row>
{
    protected override BuildingLevelType KindOf(Row row) => row.BuildingLevelType;

    protected override int LevelOf(Row row) => row.Level;
}
