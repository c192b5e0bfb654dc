using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's lord beyond its level: stamina, two talent pages (the active one with its first talent
/// mastered), counters, power with a history, privileges that are valid, ended and of an unknown kind, a title, and
/// a neighbour's uploaded picture.
/// </summary>
internal static class SampleLordRecords
{
    public const long Exp = 450;
    public const long ActionPoints = 60;
    public const long ActivePage = 3101;
    public const long SecondPage = 3102;
    public const long Neighbour = 1002;
    public const long FirstTalent = 900101;
    public const long SecondTalent = 900102;
    public const long TitleKey = 800001;
    public const long ActionPointInstanceId = 3201;

    /// <summary>The buff skill the mastered first talent grants, and the treatment skill a later talent grants.</summary>
    public const long BuffSkill = 960001;
    public const long TreatSkill = 960002;
    public const long BuffSkillInstanceId = 3901;

    public static LordTalentPageDataRecord[] Pages(DateTime now, long userId) =>
    [
        new() { InstanceId = ActivePage, UserInstanceId = userId, CreateTime = now },
        new() { InstanceId = SecondPage, UserInstanceId = userId, CreateTime = now },
    ];

    public static LordTalentDataRecord[] Talents(long userId) =>
    [
        new() { InstanceId = 3301, DataKey = FirstTalent, LordTalentPageInstanceId = ActivePage, Point = 3, UserInstanceId = userId },
        new() { InstanceId = 3302, DataKey = FirstTalent, LordTalentPageInstanceId = SecondPage, Point = 1, UserInstanceId = userId },
    ];

    /// <summary>The buff skill, last used a day before the lord was made, so it is ready.</summary>
    public static LordSkillDataRecord[] Skills(DateTime created, long userId) =>
        [new() { InstanceId = BuffSkillInstanceId, DataKey = BuffSkill, LastUseTime = created.AddDays(-1), UserInstanceId = userId }];

    public static StatisticsDataRecord[] Statistics(long userId) =>
    [
        Counter(userId, 3401, StatisticsType.BattleResult, "LordBattleCount", 12),
        Counter(userId, 3402, StatisticsType.LordAttackWin, "LordBattleWin", 9),
        Counter(userId, 3403, StatisticsType.LordAttackLose, "LordBattleDefeat", 3),
        Counter(userId, 3404, StatisticsType.BattleResult, "KillCounts", 1500),
        Counter(userId, 3405, StatisticsType.TroopDeath, "1001", 240),
        Counter(userId, 3406, StatisticsType.MonsterKill, "100001", 4),
        Counter(userId, 3407, StatisticsType.FieldPlayActionCount, "Scout", 5),
    ];

    public static PowerDataRecord Power(long userId) => new()
    {
        UserInstanceId = userId,
        TotalPower = 15_840,
        LordPower = 60,
        BuildingPower = 9_000,
        TroopPower = 5_000,
        HeroesPower = 1_200,
        ResearchSkillPower = 580,
    };

    public static PowerHistoryDataRecord[] PowerHistory(long userId) =>
    [
        new() { InstanceId = 3501, UserInstanceId = userId, Type = PowerHistoryType.Reward, BuildingPower = 300 },
        new() { InstanceId = 3502, UserInstanceId = userId, Type = PowerHistoryType.Battle, TroopPower = -120 },
    ];

    public static PrivilegeDataRecord[] Privileges(DateTime now, long userId) =>
    [
        new() { InstanceId = 3601, UserInstanceId = userId, PrivilegeKey = 1, StartDate = now.AddDays(-1), ExpireDate = now.AddDays(29) },
        new() { InstanceId = 3602, UserInstanceId = userId, PrivilegeKey = 2, StartDate = now.AddDays(-40), ExpireDate = now.AddDays(-10) },
        new() { InstanceId = 3603, UserInstanceId = userId, PrivilegeKey = 999, StartDate = now, ExpireDate = now.AddDays(3) },
    ];

    public static UserTitleDataRecord[] Titles(long userId) => [new() { InstanceId = 3701, DataKey = TitleKey, UserInstanceId = userId }];

    /// <summary>
    /// The kingdom's counts of each title the sample player holds, copies and holders: the stand-in knows no other
    /// holder, so the player's own copies are the kingdom's and the player its one holder.
    /// </summary>
    public static KingdomStatisticsDataRecord[] TitleStatistics(long kingdomInstanceId, long userId) =>
    [
        .. Titles(userId).GroupBy(static title => title.DataKey).SelectMany(title => new[]
        {
            new KingdomStatisticsDataRecord { InstanceId = (title.Key * 10) + (long)KingdomStatisticsType.UserTitleCount, KingdomInstanceId = kingdomInstanceId, Type = KingdomStatisticsType.UserTitleCount, Value = title.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), Count = title.Count() },
            new KingdomStatisticsDataRecord { InstanceId = (title.Key * 10) + (long)KingdomStatisticsType.UserTitleUserCount, KingdomInstanceId = kingdomInstanceId, Type = KingdomStatisticsType.UserTitleUserCount, Value = title.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), Count = 1 },
        }),
    ];

    /// <summary>A neighbour's uploaded picture: a 4 by 4 grey PNG.</summary>
    public static UserProfileImageDataRecord NeighbourPicture(DateTime now) => new()
    {
        InstanceId = 3801,
        UserInstanceId = Neighbour,
        CreateTime = now,
        Image = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAAAAACMmsGiAAAADklEQVR4nGNoAAIGVAIAUBQIAXAlrj8AAAAASUVORK5CYII="),
    };

    private static StatisticsDataRecord Counter(long userId, long iid, StatisticsType type, string value, long count) =>
        new() { InstanceId = iid, UserInstanceId = userId, Type = type, Value = value, Count = count };
}
