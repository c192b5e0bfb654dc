using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The player's vault: empty to start with (or holding the deposit a test names), then one deposit at a time. Read and
/// changed under the world's lock.
/// </summary>
internal sealed class SampleVault((long DataKey, long Gold, TimeSpan Left)? starting = null) : IPlayerPart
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

    /// <summary>Puts in the deposit the options name, running for its product's days up to its time left after <paramref name="now"/>; the server's start does.</summary>
    public void StartAt(DateTime now)
    {
        if (starting is { } deposit)
        {
            var days = SampleTradeTables.Vault(deposit.DataKey)?.Period ?? throw new InvalidOperationException($"No vault product {deposit.DataKey} for the starting deposit.");
            Deposit(deposit.DataKey, deposit.Gold, now + deposit.Left - TimeSpan.FromDays(days), now + deposit.Left);
        }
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
