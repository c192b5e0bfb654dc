/*
 * Builds the mail for a monster fight from the two divisions as the fight left them, then hands it
 * to MailDelivery, which stores it and notes the new counts. Write has to run after the fight is
 * resolved, because damage, wounded and strength left are read from the divisions' current state.
 * The title strings come from BattleReports and the lord's profile from ScoutReports.
 */
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The report of a seeded player's fight with a monster: the lord against the monster as it looks on that tile, the
/// damage dealt, the troops wounded and the share of the monster's strength left.
/// </summary>
internal static class MonsterBattleReports
{
    public static void Write(AnswerContext context, DateTime at, Hex field, long attackerUserInstanceId, MonsterSquadData row, DivisionData attacker, DivisionData monster, bool won)
    {
        // An attacker that is not a seeded player gets no mail; the profile below needs the
        // player's user record and castle tile.
        if (context.World.SeededPlayer(attackerUserInstanceId) is not { } player)
        {
            return;
        }

        var visual = SampleTables.MonsterVisual(row, field);
        // Damage is the power the monster lost, cut to a whole number: from 2000 down to 500 gives
        // 1500, with HpLeft 0.25. A start power of 0 gives HpLeft 0 rather than a division by
        // zero. The injury count includes the dead.
        var content = new MailContent
        {
            Overview = new MailOverview
            {
                Category = MailHelper.GetMailCategoryType(MailType.MonsterWar_Battle),
                SendTime = at,
                Title = won ? BattleReports.VictoryListTitle : BattleReports.DefeatListTitle,
                Subtitle = BattleReports.ListSubtitle,
                SubtitleParameters = [field.Coordinate2DString],
            },
            ResultOverview = new MailResultOverview { Title = BattleReports.ReportTitle, TitleParameters = [won ? BattleReports.Victory : BattleReports.Defeat], Hex = field },
            UserMonsterProfile = new MailUserMonsterProfile
            {
                Origin = new MailMonsterBattleSingleProfile
                {
                    MailUserProfile = ScoutReports.Lord(context, player.User(), player.CastleTile, SideType.OffenseTeam).MailUserProfile,
                    Damage = (long)(monster.StartPower - monster.CurrentPower),
                    TroopInjuryCount = attacker.GetThisBattleTroopRecords().Sum(static t => t.WoundedCount + t.DeathCount),
                },
                Target = new MailMonsterProfile
                {
                    Hex = field,
                    HpLeft = monster.StartPower > 0f ? monster.CurrentPower / monster.StartPower : 0f,
                    Level = row.DisplayLevel,
                    NickName = visual?.DisplayName,
                    ProfileImagePath = visual?.ThumbnailPath,
                },
            },
        };
        MailDelivery.Send(context, attackerUserInstanceId, MailType.MonsterWar_Battle, at, content);
    }
}
