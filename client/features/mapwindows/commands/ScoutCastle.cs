using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Scouts another player's castle.</summary>
/// <remarks>
/// Argument 0: the castle; 1: the sending player; 2 and 3: the castle's instance id and its owner's alliance id
/// when the window opened; 4: the castle's tile then; 5: the food cost shown.
/// </remarks>
public sealed class ScoutCastle : ScoutCommand
{
    public const string ShieldKey = "$str_ui_msg_protect_effect_impossible_scout";

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    protected override Hex TargetHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override long Cost => Arguments is [_, _, _, _, _, long cost, ..] ? cost : 0;

    protected override bool TargetUnchanged()
    {
        if (GridIndexer.Find<Castle>(TargetHex) is not { } found || found.Record.InstanceId != BeforeTargetInstanceId || found.Mine)
        {
            return Refuse(NoTargetKey);
        }

        return !found.ActionCenter.Shield || Refuse(ShieldKey);
    }

    protected override Packet Request() => new SquadWorldCastleScout { TargetHex = GridIndexer.Find<Castle>(TargetHex)?.Record.Hex ?? TargetHex };
}
