using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// What the sample player's lord holds that its answers change: experience, action points, the name, motto and
/// picture, the active talent page, the talents' points, the skills' last uses and the power its troops, buildings and
/// research have added.
/// Read and changed under the world's lock; each record is made fresh from it.
/// </summary>
internal sealed class SampleLord : IPlayerPart
{
    public const int MaxMottoLength = 100;

    private readonly List<LordTalentDataRecord> _talents;
    private readonly Dictionary<long, LordSkillDataRecord> _skills;
    private readonly List<UserTitleDataRecord> _titles;
    private readonly long _userId;
    private long _nextTalentInstanceId = 3311;

    private DateTime? _actionPointsUpdated;

    public SampleLord(string nickName, DateTime created, long userId)
    {
        NickName = nickName;
        _userId = userId;
        _titles = [.. SampleLordRecords.Titles(userId)];
        _talents = [.. SampleLordRecords.Talents(userId)];
        _skills = SampleLordRecords.Skills(created, userId).ToDictionary(skill => skill.DataKey);
    }

    public long Exp { get; set; } = SampleLordRecords.Exp;

    /// <summary>The troop power gained (or lost, below 0) since the sample lord was made.</summary>
    public long TroopPowerGained { get; private set; }

    /// <summary>The power the buildings' levels have added since the sample lord was made.</summary>
    public long BuildingPowerGained { get; private set; }

    /// <summary>The power the research levels have added since the sample lord was made.</summary>
    public long ResearchPowerGained { get; private set; }

    /// <summary>The action points as of their last change; the recovery since then is not yet counted in.</summary>
    public long ActionPoints { get; private set; } = SampleLordRecords.ActionPoints;

    public string NickName { get; set; }

    public string? Motto { get; set; }

    public int ProfileImageIndex { get; set; } = 1;

    public long ActivePage { get; set; } = SampleLordRecords.ActivePage;

    /// <summary>The data key of the equipped title; 0 for none.</summary>
    public long EquippedTitleKey { get; set; } = SampleLordRecords.TitleKey;

    /// <summary>The player's uploaded picture, none while a default one is shown.</summary>
    public UserProfileImageDataRecord? Picture { get; set; }

    public static IReadOnlyList<long> PageIds => [SampleLordRecords.ActivePage, SampleLordRecords.SecondPage];

    public IEnumerable<LordTalentDataRecord> TalentsOn(long page) => _talents.Where(talent => talent.LordTalentPageInstanceId == page);

    public LordTalentDataRecord[] Talents() => [.. _talents.Select(Copy)];

    public LordSkillDataRecord[] Skills() => [.. _skills.Values.Select(Copy)];

    /// <summary>The player's title copies, the sample's own and those given since.</summary>
    public UserTitleDataRecord[] Titles() => [.. _titles.Select(Copy)];

    public UserTitleDataRecord? FindTitle(long instanceId) => _titles.Find(title => title.InstanceId == instanceId) is { } title ? Copy(title) : null;

    public UserTitleDataRecord AddTitle(long dataKey, long instanceId)
    {
        var title = new UserTitleDataRecord { InstanceId = instanceId, DataKey = dataKey, UserInstanceId = _userId };
        _titles.Add(title);
        return Copy(title);
    }

    /// <summary>The lord's power, the troops', buildings' and research's shares of it moved by what they gained.</summary>
    public PowerDataRecord Power()
    {
        var power = SampleLordRecords.Power(_userId);
        power.TroopPower += TroopPowerGained;
        power.BuildingPower += BuildingPowerGained;
        power.ResearchSkillPower += ResearchPowerGained;
        power.TotalPower += TroopPowerGained + BuildingPowerGained + ResearchPowerGained;
        return power;
    }

    /// <summary>Adds <paramref name="power"/> to the troops' power and gives the lord's power then.</summary>
    public PowerDataRecord GainTroopPower(long power) => GainPower(PowerPart.Troop, power);

    /// <summary>Adds <paramref name="power"/> to one share of the lord's power and gives the lord's power then.</summary>
    public PowerDataRecord GainPower(PowerPart part, long power)
    {
        switch (part)
        {
            case PowerPart.Building:
                BuildingPowerGained += power;
                break;
            case PowerPart.ResearchSkill:
                ResearchPowerGained += power;
                break;
            default:
                TroopPowerGained += power;
                break;
        }

        return Power();
    }

    public LordSkillDataRecord? FindSkill(long instanceId) => _skills.Values.FirstOrDefault(skill => skill.InstanceId == instanceId);

    /// <summary>Marks a use of the skill.</summary>
    public LordSkillDataRecord UseSkill(LordSkillDataRecord skill, DateTime now)
    {
        skill.LastUseTime = now;
        return Copy(skill);
    }

    /// <summary>Sets a talent of a page to <paramref name="point"/> points, making its record on the first points.</summary>
    public LordTalentDataRecord SetTalent(long page, long key, int point)
    {
        var talent = _talents.FirstOrDefault(t => t.LordTalentPageInstanceId == page && t.DataKey == key);
        if (talent is null)
        {
            talent = new LordTalentDataRecord { InstanceId = _nextTalentInstanceId++, DataKey = key, LordTalentPageInstanceId = page, UserInstanceId = _userId };
            _talents.Add(talent);
        }
        talent.Point = point;
        return Copy(talent);
    }

    /// <summary>The action points at <paramref name="now"/>: one more each recovery interval up to the realm's maximum.</summary>
    public long ActionPointsAt(DateTime now, RealmData? realm)
    {
        var updated = Updated(now);
        if (realm is null || realm.BaseStaminaRecoverTime <= 0 || ActionPoints >= realm.BaseStaminaMaximum)
        {
            return ActionPoints;
        }
        var recovered = (long)((now - updated).TotalSeconds / realm.BaseStaminaRecoverTime);
        return Math.Min(realm.BaseStaminaMaximum, ActionPoints + Math.Max(0, recovered));
    }

    /// <summary>Counts the recovery in and adds <paramref name="delta"/> (never below 0); the recovery starts again from now.</summary>
    public void AddActionPoints(long delta, DateTime now, RealmData? realm)
    {
        ActionPoints = Math.Max(0, ActionPointsAt(now, realm) + delta);
        _actionPointsUpdated = now;
    }

    public ActionPointDataRecord ActionPointRecord(DateTime now) =>
        new() { InstanceId = SampleLordRecords.ActionPointInstanceId, UserInstanceId = _userId, ActionPoint = ActionPoints, LastUpdateTime = Updated(now), Type = ActionPointType.LordAp };

    // The recovery starts when the player first asks for its lord, not when the world was made.
    private DateTime Updated(DateTime now) => _actionPointsUpdated ??= now;

    private static LordTalentDataRecord Copy(LordTalentDataRecord t) =>
        new() { InstanceId = t.InstanceId, DataKey = t.DataKey, LordTalentPageInstanceId = t.LordTalentPageInstanceId, Point = t.Point, UserInstanceId = t.UserInstanceId };

    private static UserTitleDataRecord Copy(UserTitleDataRecord t) => new() { InstanceId = t.InstanceId, DataKey = t.DataKey, UserInstanceId = t.UserInstanceId };

    private static LordSkillDataRecord Copy(LordSkillDataRecord s) =>
        new() { InstanceId = s.InstanceId, DataKey = s.DataKey, LastUseTime = s.LastUseTime, UserInstanceId = s.UserInstanceId };

    /// <summary>The lord's stamina, skills, talents, titles and picture, with the sample's pages, counters, power and a neighbour's picture.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        var now = context.UtcNow;
        reply.ActionPointDataRecords = [ActionPointRecord(now)];
        reply.LordSkillDataRecords = Skills();
        reply.LordTalentDataRecords = Talents();
        reply.LordTalentPageDataRecords = SampleLordRecords.Pages(now, _userId);
        reply.PowerDataRecords = [Power()];
        reply.PowerHistoryDataRecords = SampleLordRecords.PowerHistory(_userId);
        reply.StatisticsDataRecords = SampleLordRecords.Statistics(_userId);
        reply.UserProfileImageDataRecords = [SampleLordRecords.NeighbourPicture(now), .. Picture is { } picture ? [picture] : Array.Empty<UserProfileImageDataRecord>()];
        reply.UserTitleDataRecords = Titles();
        reply.KingdomStatisticsDataRecords = SampleLordRecords.TitleStatistics(context.Player.CurrentKingdom.InstanceId, _userId);
    }
}
