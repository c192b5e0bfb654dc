using Varnis.Data;
using Row = Varnis.Data.MovableBuildingRequisiteData;

namespace Varnis.Client.DataAssorter;

/// <summary>The requisite rows of the movable buildings by building kind.</summary>
public sealed class MovableBuildingRequisiteData : LevelTypeAssorter<MovableBuildingLevelType, Row>
{
    protected override MovableBuildingLevelType KindOf(Row row) => row.MovableBuildingLevelType;

    protected override int LevelOf(Row row) => row.Level;
}
