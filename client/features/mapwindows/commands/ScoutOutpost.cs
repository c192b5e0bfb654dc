using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Scouts the camp of another player on an occupied tile.</summary>
/// <remarks>
/// Argument 0: the outpost's instance id when the window opened; 1: its owner's alliance id then; 2: the food cost
/// shown; 3: the tile.
/// </remarks>
public sealed class ScoutOutpost : ScoutCommand
{
    public const string AllianceKey = "$str_ui_scout_fail_alliance";

    public long BeforeTargetInstanceId => Arguments is [long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, long id, ..] ? id : 0;

    /// <summary>The food the scout costs, as its window computed it.</summary>
    public long ScoutCost => Arguments is [_, _, long cost, ..] ? cost : 0;

    protected override long Cost => ScoutCost;

    protected override Hex TargetHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override bool TargetUnchanged()
    {
        if (GameManager.Required.Managers.TileManager.FindByHex(TargetHex)?.OutpostCenter.Active is not { } outpost
            || outpost.Record.InstanceId != BeforeTargetInstanceId || outpost.UserCenter.Active is not { } owner)
        {
            return Refuse(NoTargetKey);
        }

        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        var theirs = owner.Record.AllianceInstanceId;
        if (theirs != BeforeTargetAllianceInstanceId)
        {
            return Refuse(mine != 0 && theirs == mine ? AllianceKey : NoTargetKey);
        }

        return mine == 0 || theirs != mine || Refuse(AllianceKey);
    }

    protected override Packet Request() => new SquadWorldTileScout { TargetHex = TargetHex };
}
