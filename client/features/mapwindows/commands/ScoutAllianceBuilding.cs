using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Scouts another alliance's building.</summary>
/// <remarks>
/// Argument 0: the building; 1: the sending player; 2: the building's instance id when the window opened; 3: its
/// tile then; 4: the food cost shown.
/// </remarks>
public sealed class ScoutAllianceBuilding : ScoutCommand
{
    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    protected override Hex TargetHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override long Cost => Arguments is [_, _, _, _, long cost, ..] ? cost : 0;

    // The building must still stand where the window saw it, not torn down since.
    protected override bool TargetUnchanged() =>
        Arguments is [AllianceBuilding { Record.Deleted: false } building, ..] && building.Record.InstanceId == BeforeTargetInstanceId && building.Record.Hex == TargetHex
        || Refuse(NoTargetKey);

    protected override Packet Request() => new SquadWorldAllianceBuildingScout { TargetHex = TargetHex };
}
