using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// A player's login reward record: made on first use at the first row of the new players' series, with no
/// reward taken yet, so that today's can be taken.
/// </summary>
internal sealed class SampleLoginRewards(long userInstanceId) : IPlayerPart
{
    private LoginRewardDataRecord? _record;

    public LoginRewardDataRecord Record(Func<long> nextInstanceId) => _record ??= new LoginRewardDataRecord
    {
        InstanceId = nextInstanceId(),
        NextLoginRewardDataKey = SampleShopTables.FirstLoginReward(LoginRewardType.New)?.Key ?? 0,
        UserInstanceId = userInstanceId,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.LoginRewardDataRecords = [Copy(Record(context.World.NextInstanceId))];

    public static LoginRewardDataRecord Copy(LoginRewardDataRecord record) => new()
    {
        Deleted = record.Deleted,
        InstanceId = record.InstanceId,
        LastRewardTime = record.LastRewardTime,
        NextLoginRewardDataKey = record.NextLoginRewardDataKey,
        UserInstanceId = record.UserInstanceId,
    };
}
