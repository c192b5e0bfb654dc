using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The castle's prosperity: below the wall's maximum to start with, its free repair ready. Read and changed under
/// the world's lock.
/// </summary>
internal sealed class SampleProsperity : IPlayerPart
{
    public const long InstanceId = 4603;
    public const long StartingProsperity = 640;

    private static readonly Lazy<CityWallData[]> WallRows = new(() =>
        XmlTableReader.ReadArray<CityWallData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Lobby", "CityWallList.xml"))));

    public SampleProsperity(DateTime nextFreeRecoveryTime) => NextFreeRecoveryTime = nextFreeRecoveryTime;

    public long Prosperity { get; private set; } = StartingProsperity;

    public DateTime NextFreeRecoveryTime { get; private set; }

    /// <summary>The most a wall of that level holds; 0 without its row.</summary>
    public static long MaxAt(int wallLevel) => Array.Find(WallRows.Value, row => row.Level == wallLevel)?.Prosperity ?? 0;

    /// <summary>Adds what a free repair restores, never above the maximum, and starts the wait for the next.</summary>
    public void RepairFree(long amount, long max, DateTime nextFree)
    {
        Prosperity = Math.Min(max, Prosperity + Math.Max(0, amount));
        NextFreeRecoveryTime = nextFree;
    }

    public void RepairFull(long max) => Prosperity = Math.Max(Prosperity, max);

    public UserProsperityDataRecord Record(long userInstanceId) => new()
    {
        InstanceId = InstanceId,
        UserInstanceId = userInstanceId,
        Prosperity = Prosperity,
        NextFreeRecoveryTime = NextFreeRecoveryTime,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.UserProsperityDataRecords = [Record(context.Player.UserId)];
}
