using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The report of a battle for each seeded player in it, written from that player's side: its lord on the left,
/// both sides' losses, each participant's troops, and morale as the share of each side's power at the start and end.
/// A side that no lord holds (a stronghold) shows under its own name and picture.
/// </summary>
internal static class BattleReports
{
    public const string ReportTitle = "$str_mail_main_title_battle_report";
    public const string Victory = "$str_common_result_victory";
    public const string Defeat = "$str_common_result_defeated";
    public const string VictoryListTitle = "$str_mail_list_title_battle_victory";
    public const string DefeatListTitle = "$str_mail_list_title_battle_defeated";
    public const string ListSubtitle = "$str_mail_list_subtitle_battle";

    /// <summary>Writes the report into the mailboxes of the attacker and the defender, each when it is a seeded player.</summary>
    public static void Write(AnswerContext context, DateTime at, Hex field, Side attacker, Side defender, bool attackerWon,
        MailType attackerType = MailType.OffenseWar_Battle, MailType defenderType = MailType.DefenseWar_Battle)
    {
        foreach (var (mine, theirs, won, type) in (ReadOnlySpan<(Side, Side, bool, MailType)>)[(attacker, defender, attackerWon, attackerType), (defender, attacker, !attackerWon, defenderType)])
        {
            if (context.World.SeededPlayer(mine.UserInstanceId) is not null)
            {
                MailDelivery.Send(context, mine.UserInstanceId, type, at, Content(context, at, field, mine, theirs, won, MailHelper.GetMailCategoryType(type)));
            }
        }
    }

    /// <summary>
    /// One side of the battle: whose it is, where its castle stands, and its division as the battle left it; a side
    /// of no lord gives its name key and picture.
    /// </summary>
    public sealed record Side(long UserInstanceId, Hex Castle, SideType Team, DivisionData Division, string? Name = null, string? Picture = null);

    public static MailContent Content(AnswerContext context, DateTime at, Hex field, Side mine, Side theirs, bool won, MailCategoryType category = MailCategoryType.War) => new()
    {
        Overview = new MailOverview
        {
            Category = category,
            SendTime = at,
            Title = won ? VictoryListTitle : DefeatListTitle,
            Subtitle = ListSubtitle,
            SubtitleParameters = [field.Coordinate2DString],
        },
        ResultOverview = new MailResultOverview { Title = ReportTitle, TitleParameters = [won ? Victory : Defeat], Subtitle = ListSubtitle, SubtitleParameters = [field.Coordinate2DString], Hex = field },
        DoubleProfile = new MailDoubleProfile { Origin = Lord(context, mine), Target = Lord(context, theirs) },
        MoraleMeter = new MailMoraleMeter { Origin = Morale(mine), Target = Morale(theirs) },
        TroopsCompareOverview = new MailTroopsCompareOverview { Origin = [Participant(context, mine)], Target = [Participant(context, theirs)] },
        BattleResultSummary = new MailBattleResultSummary
        {
            Origin = Summary(mine.Division),
            Target = Summary(theirs.Division),
            WinnerSide = won ? mine.Team : theirs.Team,
        },
    };

    // A battle report's lord shows the power the side lost, not its whole power.
    private static MailSingleProfile Lord(AnswerContext context, Side side)
    {
        var user = context.World.SeededPlayer(side.UserInstanceId)?.User() ?? context.World.Map.People.FindUser(side.UserInstanceId);
        var lord = ScoutReports.Lord(context, user, side.Castle, side.Team);
        if (user is null && side.Name is not null)
        {
            lord.MailUserProfile!.NickName = side.Name;
            lord.MailUserProfile.ProfileImagePath = side.Picture;
        }

        lord.Power = (long)(side.Division.StartPower - side.Division.CurrentPower);
        return lord;
    }

    private static MailMoraleMeterContext Morale(Side side) => new()
    {
        Side = side.Team,
        Morale = [1f, side.Division.StartPower > 0f ? side.Division.CurrentPower / side.Division.StartPower : 0f],
        RemarkableBattleEvents = [],
    };

    private static MailTroopsOverview Participant(AnswerContext context, Side side) => new()
    {
        UserProfile = Lord(context, side),
        Troops = [.. side.Division.GetThisBattleTroopRecords()],
        Traps = [.. side.Division.GetThisBattleTrapRecords()],
    };

    private static MailTroopsSummary Summary(DivisionData division)
    {
        var troops = division.GetThisBattleTroopRecords().ToArray();
        return new MailTroopsSummary
        {
            Kill = troops.Sum(static t => t.KillCount),
            Death = troops.Sum(static t => t.DeathCount),
            Wounded = troops.Sum(static t => t.WoundedCount),
            Alive = troops.Sum(static t => t.Count),
        };
    }
}
