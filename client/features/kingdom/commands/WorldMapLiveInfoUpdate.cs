using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Asks for the kingdom overview map's live list in an order; the reply handling applies what comes back.</summary>
/// <remarks>Argument 0: the list's order.</remarks>
public sealed class WorldMapLiveInfoUpdate : Command
{
    public RankDataRecord.OrderByType OrderByType => Arguments is [RankDataRecord.OrderByType order, ..] ? order : RankDataRecord.OrderByType.Power;

    protected override void OnStart()
    {
        if (!SendAndWaitWithoutThrobber(new WorldMapLiveInformation { OrderByType = OrderByType }, Ok, Cancel, _ => Cancel()))
        {
            Cancel();
        }
    }
}
