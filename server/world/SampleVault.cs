using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The player's vault: empty to start with, then one deposit at a time. Read and changed under the world's lock.</summary>
internal sealed class SampleVault : IPlayerPart
{
    public const long InstanceId = 4602;

    public long DataKey { get; private set; }

    public long Gold { get; private set; }

    public DateTime StartTime { get; private set; }

    public DateTime EndTime { get; private set; }

    public void Deposit(long dataKey, long gold, DateTime start, DateTime end)
    {
        DataKey = dataKey;
        Gold = gold;
        StartTime = start;
        EndTime = end;
    }

    public void Empty() => Deposit(0, 0, default, default);

    public VaultDataRecord Record(long userInstanceId) => new()
    {
        InstanceId = InstanceId,
        UserInstanceId = userInstanceId,
        DataKey = DataKey,
        Gold = Gold,
        StartTime = StartTime,
        EndTime = EndTime,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.VaultDataRecords = [Record(context.Player.UserId)];
}
