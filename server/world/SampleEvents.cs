using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's payday salary and gacha state, to read and change under the world's lock. The player took part
/// in the kingdom's previous payday season and is owed its band's salary; it has not registered for the running one.
/// </summary>
internal sealed class SampleEvents(long userInstanceId) : IPlayerPart
{
    public const long SalaryInstanceId = 8101;
    public const long GachaInstanceId = 8201;

    /// <summary>The kingdom's running and previous payday seasons, as its record gives them.</summary>
    public const long CurrentSalarySeason = 2;
    public const long BeforeSalarySeason = 1;

    /// <summary>The salary band the player is owed for the previous season.</summary>
    public const long OwedBandKey = 3;

    public long RegisteredSeason { get; set; }

    public long OwedBand { get; set; } = OwedBandKey;

    /// <summary>The last payday season the player took part in before the running one; 0 for a newcomer.</summary>
    public long ParticipatedSeason { get; set; } = BeforeSalarySeason;

    /// <summary>The player's final rank in the season it last took part in; none (0) for a newcomer.</summary>
    public int BeforeRank => ParticipatedSeason >= 1 ? 12 : 0;

    public long SalaryPoint { get; set; } = 1_000;

    public DateTime LastNormalFreeDraw { get; set; }

    public DateTime LastPremiumFreeDraw { get; set; }

    public int NormalFreeDraws { get; set; }

    public long PickUpPoint { get; set; }

    /// <summary>Draws made so far: the pool is walked in turn, so every run draws alike.</summary>
    public int Draws { get; set; }

    /// <summary>The player's points in each point festival, by its kind row's key; the sample has earned 150 in festival 1.</summary>
    public Dictionary<long, long> FestivalPoints { get; } = new() { [1] = 150 };

    /// <summary>The player's points in the kingdom's biweekly festival, by the point rule of its step; the sample has earned 120 in the weekday step.</summary>
    public Dictionary<long, long> BiweeklyStepPoints { get; } = new() { [2] = 120 };

    /// <summary>The festival milestones the player took, as flags under their festival's reward tag.</summary>
    public List<RewardFlagDataRecord> FestivalFlags { get; } = [];

    /// <summary>Whether the owed salary is of the kingdom's previous season.</summary>
    public bool Owed(long beforeSeason) => beforeSeason >= 1 && beforeSeason == ParticipatedSeason;

    public UserSalaryDataRecord Salary() => new()
    {
        InstanceId = SalaryInstanceId,
        UserInstanceId = userInstanceId,
        BeforeRank = BeforeRank,
        BeforeRewardKey = OwedBand,
        BeforeSalarySeason = ParticipatedSeason,
        CurrentSalarySeason = RegisteredSeason,
        SalaryPoint = SalaryPoint,
    };

    public UserGachaInformationDataRecord Gacha() => new()
    {
        InstanceId = GachaInstanceId,
        UserInstanceId = userInstanceId,
        LastNormalFreeGachaTime = LastNormalFreeDraw,
        LastPremiumFreeGachaTime = LastPremiumFreeDraw,
        NormalFreeGachaCount = NormalFreeDraws,
        PickUpPoint = PickUpPoint,
    };

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.UserSalaryDataRecords = [Salary()];
        reply.UserGachaInformationDataRecords = [Gacha()];
    }
}
