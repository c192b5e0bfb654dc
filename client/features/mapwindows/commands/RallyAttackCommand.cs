using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What starting a rally checks beside a march's own checks: the leader has built a hall of alliance and a hall of war
/// and belongs to an alliance. The rally's gathering time is the command's second argument.
/// </summary>
public abstract class RallyAttackCommand : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string NoHallOfAllianceKey = "$str_ui_can_used_make_hallofalliance";
    public const string NoHallOfWarKey = "$str_ui_toast_no_my_hall_of_war_rally_create";
    public const string NoAllianceKey = "$str_ui_no_alliance_rally_attack";

    public RallyExpiredTimeSpan ExpiredTime => Arguments is [_, RallyExpiredTimeSpan time, ..] ? time : RallyExpiredTimeSpan.Min5;

    protected override User? User => Arguments is [_, _, User user, ..] ? user : null;

    protected static bool HallOfAllianceBuilt() => My.Buildings?.FindByType(BuildingLevelType.HallOfAlliance) is { Record.Level: >= 1 } || Tell(NoHallOfAllianceKey);

    protected static bool HallOfWarBuilt() => My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is { Record.Level: >= 1 } || Tell(NoHallOfWarKey);

    protected static bool InAlliance() => My.User?.Record.AllianceInstanceId is > 0 || Tell(NoAllianceKey);
}
