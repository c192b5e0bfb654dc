using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Joining a rally of the player's alliance: the joined march leaves the player's castle for the leader's and waits
/// there with the rally.
/// </summary>
/// <remarks>Argument 0: the rally; 1: the joining player.</remarks>
public abstract class RallyJoinCommand : MarchCommand
{
    public const string ClosedKey = "$str_ui_toast_closed_rally";
    public const string NoHallOfWarKey = RallyAttackCommand.NoHallOfWarKey;
    public const string AlreadyJoinedKey = "$str_ui_toast_already_participating";
    public const string FullKey = "$str_ui_toast_rally_excess_personnel";
    public const string OverTroopsKey = "$str_ui_over_rally_troops";

    public Rally? Rally => Arguments is [Rally rally, ..] ? rally : null;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected abstract SchedulePlayPurposeType Purpose { get; }

    protected virtual bool IsPvE => false;

    /// <summary>The rally still recruits, its leader is known, and the player is in an alliance.</summary>
    protected static bool Recruiting(Rally? rally) =>
        rally is { Record.Deleted: false, RecruitmentEnd: false, Verify: true, RemainTime.TotalSeconds: > 0 } && My.User?.Record.AllianceInstanceId is not (null or 0)
        || Tell(ClosedKey);

    protected static bool HallOfWarBuilt() => My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is { Record.Level: >= 1 } || Tell(NoHallOfWarKey);

    protected static bool NotFull(Rally rally) => !rally.IsMaxAssembleSquad || Tell(FullKey);

    protected static bool TroopsFit(Rally rally) => !rally.IsOverflowAssembleTroop(Builder?.TotalCurrentTroopCount ?? 0) || Tell(OverTroopsKey);

    protected abstract Packet Request(Rally rally, TroopsArgument troops);

    protected override void DoSend()
    {
        if (Rally is not { } rally || rally.Leader?.CastleCenter.Active is not { } leaderCastle || Builder is not { } builder)
        {
            Refuse(ClosedKey);
            return;
        }

        SendMarch(Request(rally, builder.TroopsArgument), leaderCastle.Hex, Purpose, IsPvE);
    }
}
