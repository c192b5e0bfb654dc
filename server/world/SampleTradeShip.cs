using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The trade ship's regular rewards: none taken yet, so the first is due. Read and changed under the world's lock.</summary>
internal sealed class SampleTradeShip(DateTime created) : IPlayerPart
{
    public const long InstanceId = 4604;

    public long LastRegularRewardDataKey { get; private set; }

    public DateTime LastRegularRewardTime { get; private set; } = created;

    public void Took(long dataKey, DateTime time)
    {
        LastRegularRewardDataKey = dataKey;
        LastRegularRewardTime = time;
    }

    public TradeShipDataRecord Record(long userInstanceId) => new()
    {
        InstanceId = InstanceId,
        UserInstanceId = userInstanceId,
        LastRegularRewardDataKey = LastRegularRewardDataKey,
        LastRegularRewardTime = LastRegularRewardTime,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.TradeShipDataRecords = [Record(context.Player.UserId)];
}
