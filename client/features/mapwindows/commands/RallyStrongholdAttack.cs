using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Starts a rally of the local player's alliance against a stronghold, from the stronghold's rally popup.</summary>
/// <remarks>
/// Argument 0: the stronghold; 1: the gathering time; 2: the leading player; 3: the stronghold's instance id when the
/// popup opened; 4: its tile then.
/// </remarks>
public sealed class RallyStrongholdAttack : RallyAttackCommand
{
    public const string ClosedKey = "$str_ui_toast_closed_rally";

    public Stronghold? Stronghold => Arguments is [Stronghold stronghold, ..] ? stronghold : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override bool CheckValid()
    {
        if (Stronghold is not { Record.Deleted: false })
        {
            return Tell(NoTargetKey);
        }

        if (!HallOfAllianceBuilt() || !HallOfWarBuilt() || !MarchFree(sound: false) || !InAlliance())
        {
            return false;
        }

        if (GridIndexer.Find<Stronghold>(BeforeHex) is not { } found || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        return (found.RallyCenter.RemainTime > TimeSpan.Zero || Tell(ClosedKey)) && TroopsChosen() && ActionPointsEnough(found);
    }

    protected override void DoSend()
    {
        // With the checks off the stronghold may be missing; the request needs its record.
        if (Stronghold is not { } stronghold || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        SendMarch(
            new RallyStrongholdAttackStart { ExpiredTime = ExpiredTime, TargetHex = stronghold.Record.Hex, TargetStrongholdInstanceId = stronghold.Record.InstanceId, TroopsArgument = builder.TroopsArgument },
            stronghold.Hex,
            SchedulePlayPurposeType.RallyStrongholdBattle,
            isPvE: true);
    }

    protected override bool ClosesBuilderOnEnd => true;

    // The stronghold's own refusals need no second notice.
    protected override void OnFailed() => Cancel();
}
