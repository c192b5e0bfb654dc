using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The one payday request: during the competition, a salary owed for the previous season is paid in gold at the
/// player's bank (the owed key cleared); otherwise the player is registered for the running season. Refused outside
/// the competition, without a bank, or when already registered.
/// </summary>
internal sealed class SalaryRankRegisterAnswer : Answer<SalaryRankRegister>
{
    public const string NotCompeting = "NotSalaryCompetition";
    private const long GoldKey = 10000;

    protected override Packet Reply(SalaryRankRegister request, AnswerContext context)
    {
        var events = context.Player.Events;
        var kingdom = context.World.Festival.Dated(context.Player.Kingdom());
        if (kingdom.SalarySeasonState != SalaryStateType.Competition)
        {
            return AnswerContext.Refusal(NotCompeting);
        }

        var bank = context.Player.Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.Bank && !b.Locked);
        if (events.OwedBand != 0 && events.Owed(kingdom.BeforeWeeklySalarySeason) && bank is not null)
        {
            if (SampleTables.SalaryBand(events.OwedBand) is not { } band)
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }

            events.OwedBand = 0;
            var gold = ItemUse.AddPoint(context, GoldKey, band.SalaryAmount);
            return Salary(context, gold.Record);
        }

        if (events.RegisteredSeason == kingdom.CurrentWeeklySalarySeason)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        events.RegisteredSeason = kingdom.CurrentWeeklySalarySeason;
        return Salary(context, null);
    }

    private static MyGameDataReply Salary(AnswerContext context, Shared.DataRecords.PointDataRecord? gold)
    {
        var salary = context.Player.Events.Salary();
        context.Changed(salary, salary.InstanceId);
        return new MyGameDataReply { UserSalaryDataRecords = [salary], PointDataRecords = gold is null ? [] : [gold] };
    }
}
