using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// Makes the sample player that the stand-in server signs in: one user in one kingdom, a castle on
/// a tile with the buildings a new city starts with, a lord, resources and a few items.
/// </summary>
public sealed class SamplePlayerBuilder
{
    // Castles of seeded players stand this many tiles apart along a row, clear of each other's footprints.
    private const int CastleSpacing = 6;

    public string MemberId { get; set; } = "sample-member-0001";

    public string NickName { get; set; } = "Sample Lord";

    public short KingdomNumber { get; set; } = 1;

    public Hex CastleTile { get; set; } = new(500, 500);

    /// <summary>Where the staged initialization stands at sign-in; a new player starts at the first step.</summary>
    public UserInitializeStepType InitializeStep { get; set; } = UserInitializeStepType.Step1;

    /// <summary>The city's levels, locked buildings and starting quantities, where a test wants them other than the sample's.</summary>
    public SampleCityOptions City { get; } = new();

    /// <summary>The alliance the player belongs to: its id and code; none (id 0) as the sample starts.</summary>
    public (long InstanceId, string? Code) Alliance { get; set; }

    /// <summary>The ids of the player's own records; the sample's unless another seeded player is made.</summary>
    public SamplePlayerIds Ids { get; set; } = SamplePlayerIds.First;

    /// <summary>Honour points already earned by timer helps and when they were last earned; none earned as the sample starts.</summary>
    public (long Points, DateTime LastUpdateTime)? TimerHelpHonor { get; set; }

    /// <summary>
    /// The <paramref name="number"/>-th seeded player of a world of several (the first is the sample player): its own
    /// account, name and ids, its castle a few tiles east of the sample's.
    /// </summary>
    public static SamplePlayerBuilder Member(int number)
    {
        var ids = SamplePlayerIds.Of(number);
        var first = new SamplePlayerBuilder();
        return number == 1 ? first : new SamplePlayerBuilder
        {
            MemberId = $"sample-member-{number:0000}",
            NickName = $"Sample Lord {number}",
            CastleTile = new(first.CastleTile.X + (CastleSpacing * (number - 1)), first.CastleTile.Y),
            Ids = ids,
        };
    }

    /// <summary>The missions collected towards the next secret operation level; none as the sample starts.</summary>
    public int OperationLevelClears { get; set; }

    /// <summary>The gacha's pick-up points already collected; none as the sample starts.</summary>
    public long GachaPickUpPoints { get; set; }

    /// <summary>Why the castle was driven off the map as the sample starts; none keeps it on its tile.</summary>
    public MapOutReason CastleMapOut { get; set; }

    /// <summary>How long after the start the castle may raise no shield; none as the sample starts.</summary>
    public TimeSpan ShieldPenalty { get; set; }

    public SamplePlayer Build()
    {
        var player = new SamplePlayer(MemberId, NickName, KingdomNumber, CastleTile, InitializeStep, City, Ids)
        {
            Alliance = Alliance,
            TimerHelpHonor = TimerHelpHonor is { } honor
                ? new Shared.DataRecords.TodayTimerHelpHonorPointDataRecord { UserInstanceId = Ids.User, Point = honor.Points, LastUpdateTime = honor.LastUpdateTime }
                : null,
        };
        player.SecretOperations.Information.LevelClearCount = OperationLevelClears;
        player.Events.PickUpPoint = GachaPickUpPoints;
        player.CastleState.MapOut = CastleMapOut;
        player.CastleState.ShieldPenalty = ShieldPenalty;
        return player;
    }
}
