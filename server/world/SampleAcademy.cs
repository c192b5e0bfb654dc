using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's academy: the level of each research skill, the categories the server has opened, and the one
/// research that runs with its times and what it cost (one a test names may run from the server's start). Read and
/// changed under the world's lock.
/// </summary>
internal sealed class SampleAcademy(long userInstanceId, (long SkillKey, TimeSpan Length)? starting = null) : IPlayerPart
{
    public const long InstanceId = 4101;

    /// <summary>The city building the academy works in.</summary>
    public const long BuildingInstanceId = 4003;

    // Skills and categories get ids in these ranges, by their table order.
    private const long FirstSkillInstanceId = 4810;
    private const long FirstCategoryInstanceId = 4801;

    private readonly Dictionary<long, int> _levels = [];
    private readonly HashSet<long> _openCategories = [];

    /// <summary>The skill being researched (its table key); 0 while idle.</summary>
    public long ResearchingKey { get; private set; }

    public DateTime Start { get; private set; }

    public DateTime End { get; set; }

    /// <summary>What the running research cost, so that a cancel can give part of it back.</summary>
    public Shared.TroopCost Paid { get; private set; }

    public bool Idle => ResearchingKey == 0;

    public int LevelOf(long skillKey) => _levels.GetValueOrDefault(skillKey);

    public void SetLevel(long skillKey, int level) => _levels[skillKey] = level;

    public bool IsOpen(long categoryKey) => _openCategories.Contains(categoryKey);

    /// <summary>The categories open at the start have been taken in, so that only later openings count as changes.</summary>
    public bool CategoriesSeeded { get; set; }

    public IEnumerable<long> OpenCategories => _openCategories;

    public void Open(long categoryKey) => _openCategories.Add(categoryKey);

    public void Begin(long skillKey, DateTime start, DateTime end, Shared.TroopCost paid)
    {
        ResearchingKey = skillKey;
        Start = start;
        End = end;
        Paid = paid;
    }

    /// <summary>Starts the research the options name, from <paramref name="now"/>, at no cost; the server's start does.</summary>
    public void StartResearchAt(DateTime now)
    {
        if (starting is { } research)
        {
            Begin(research.SkillKey, now, now + research.Length, default);
        }
    }

    public void Clear()
    {
        ResearchingKey = 0;
        Start = default;
        End = default;
        Paid = default;
    }

    /// <summary>The id of a skill of the table, by its place among the skill rows; 0 for a key the table does not hold.</summary>
    public static long SkillInstanceId(IReadOnlyList<long> skillKeys, long skillKey)
    {
        ArgumentNullException.ThrowIfNull(skillKeys);
        var at = Position(skillKeys, skillKey);
        return at < 0 ? 0 : FirstSkillInstanceId + at;
    }

    public static long CategoryInstanceId(IReadOnlyList<long> categoryKeys, long categoryKey)
    {
        ArgumentNullException.ThrowIfNull(categoryKeys);
        var at = Position(categoryKeys, categoryKey);
        return at < 0 ? 0 : FirstCategoryInstanceId + at;
    }

    private static int Position(IReadOnlyList<long> keys, long key)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return i;
            }
        }

        return -1;
    }

    public AcademyDataRecord Record(IReadOnlyList<long> skillKeys) => new()
    {
        FoodCost = (int)Math.Min(int.MaxValue, Paid.Food),
        InstanceId = InstanceId,
        IronCost = (int)Math.Min(int.MaxValue, Paid.Iron),
        LevelUpResearchSkillInstanceId = Idle ? 0 : SkillInstanceId(skillKeys, ResearchingKey),
        ResearchSkillLevelUpEndTime = Idle ? default : End,
        ResearchSkillLevelUpStartTime = Idle ? default : Start,
        StoneCost = (int)Math.Min(int.MaxValue, Paid.Stone),
        UserInstanceId = userInstanceId,
        WoodCost = (int)Math.Min(int.MaxValue, Paid.Wood),
    };

    public ResearchSkillDataRecord SkillRecord(IReadOnlyList<long> skillKeys, long skillKey) => new()
    {
        DataKey = skillKey,
        InstanceId = SkillInstanceId(skillKeys, skillKey),
        Level = LevelOf(skillKey),
        UserInstanceId = userInstanceId,
    };

    public ResearchCategoryDataRecord CategoryRecord(IReadOnlyList<long> categoryKeys, long categoryKey) => new()
    {
        DataKey = categoryKey,
        InstanceId = CategoryInstanceId(categoryKeys, categoryKey),
        UserInstanceId = userInstanceId,
    };

    /// <summary>A record for every research skill of the trees, all at level 0 to start with.</summary>
    public ResearchSkillDataRecord[] SkillRecords() => [.. ResearchTables.SkillKeys.Select(key => SkillRecord(ResearchTables.SkillKeys, key))];

    /// <summary>The research categories open to <paramref name="owner"/>: those whose building level is reached, opened first.</summary>
    public ResearchCategoryDataRecord[] OpenCategoryRecords(SamplePlayer owner)
    {
        Answers.ResearchJobs.OpenCategories(owner, null);
        return [.. OpenCategories.Select(key => CategoryRecord(ResearchTables.CategoryKeys, key))];
    }

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.AcademyDataRecords = [Record(ResearchTables.SkillKeys)];
        reply.ResearchCategoryDataRecords = OpenCategoryRecords(context.Player);
        reply.ResearchSkillDataRecords = SkillRecords();
    }
}
