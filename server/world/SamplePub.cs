using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The sample player's pub: no reward step taken yet, so the first is due from the start. Changed under the player's lock.</summary>
internal sealed class SamplePub(long userInstanceId) : IPlayerPart
{
    public const long InstanceId = 9401;

    // Long before any session, but not the zero date-time, which never counts as due.
    private static readonly DateTime NeverTaken = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public PubDataRecord Record { get; } = new()
    {
        InstanceId = InstanceId,
        UserInstanceId = userInstanceId,
        LastIrregularRewardTime = NeverTaken,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.PubDataRecords = [Record];
}
