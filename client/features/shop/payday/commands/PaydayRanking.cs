using Varnis.Packets;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Commands;

/// <summary>Asks for ten rows of the running season's salary ranking from a place on.</summary>
/// <remarks>Argument 0: the first place (32-bit).</remarks>
public sealed class PaydayRanking : Command
{
    public const int PageSize = 10;

    protected override void OnStart()
    {
        if (Arguments is not [int startRank, ..] || My.Kingdom is not { } kingdom)
        {
            Logger.WriteWarningLine("NO SALARY RANKING START OR KINGDOM.");
            Cancel();
            return;
        }

        SendAndWait(Request(kingdom, startRank), Ok, Cancel, _ => Cancel());
    }

    public static RankList Request(Kingdom kingdom, int startRank) => new()
    {
        Count = PageSize,
        KingdomInstanceId = kingdom.Record.InstanceId,
        OrderByTypes = [OrderByType.SalaryPoint],
        ReferenceTime = kingdom.Record.CurrentWeeklySalaryStartDate,
        StartRank = startRank,
    };
}
