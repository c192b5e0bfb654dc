using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Joins a stronghold rally; the stronghold on the remembered tile must still stand.</summary>
/// <remarks>Argument 0: the rally; 1: the joining player; 2: the stronghold's id when the row opened (unused); 3: its tile then.</remarks>
public sealed class RallyStrongholdJoin : RallyJoinCommand
{
    public const string NoTargetKey = RallyAttackCommand.NoTargetKey;

    public Hex BeforeHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override SchedulePlayPurposeType Purpose => SchedulePlayPurposeType.RallyStrongholdJoin;

    protected override bool IsPvE => true;

    protected override Packet Request(Rally rally, TroopsArgument troops) => new RallyStrongholdJoinStart { RallyInstanceId = rally.Record.InstanceId, TroopsArgument = troops };

    /// <summary>Unlike a castle rally, the leader's alliance is not compared: any player may join a stronghold fight.</summary>
    protected override bool CheckValid()
    {
        if (!Recruiting(Rally) || Rally is not { } rally || !HallOfWarBuilt())
        {
            return false;
        }

        if (GridIndexer.Find<Stronghold>(BeforeHex) is not { } stronghold)
        {
            return Tell(NoTargetKey);
        }

        return ActionPointsEnough(stronghold)
            && MarchFree(sound: false)
            && NotFull(rally)
            && (!rally.JoinedHeroSquads.Any(static squad => squad.UserCenter.Active is not null && squad.Mine) || Tell(AlreadyJoinedKey))
            && TroopsFit(rally)
            && TroopsChosen();
    }

    protected override bool ClosesBuilderOnEnd => true;

    protected override void OnFailed() => Cancel();
}
