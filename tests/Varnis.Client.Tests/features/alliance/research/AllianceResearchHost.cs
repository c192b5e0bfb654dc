using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Research;

/// <summary>
/// A running game in the city whose local player is an R4 member of alliance 50, over a small research tree of the
/// army category: Root (1, up to level 3, 100 experience and 1,000 food a level) in column 1; Branch (2, up to level 2)
/// asks Root at level 2 and Side (3, one level) asks Root at level 1, both in column 2. The member holds 30 of 30
/// donations and 5,000 food; a donation costs 100 gold and gives 20 experience.
/// </summary>
internal sealed class AllianceResearchHost : IDisposable
{
    public const long Me = GameHost.LocalUser;
    public const long MyAlliance = 50;
    public const long Root = 1;
    public const long Branch = 2;
    public const long Side = 3;

    private readonly GameHost _game = new();

    public AllianceResearchHost()
    {
        _game.EnterCity();
        var t = DataManager.Instance!.DataCaches;
        ItemsHost.Import(t.AllianceResearchTopic, Topic(Root, 3, 1), Topic(Branch, 2, 2), Topic(Side, 1, 2));
        ItemsHost.Import(t.AllianceResearchLevel,
            Level(Root, 1), Level(Root, 2), Level(Root, 3),
            Level(Branch, 1, (Root, 2)), Level(Branch, 2, (Root, 3)),
            Level(Side, 1, (Root, 1)));
        ItemsHost.Import(t.AllianceResearchGroupUi, Cell(Root, 1, 2), Cell(Branch, 2, 1), Cell(Side, 2, 3));
        ItemsHost.Import(t.AllianceResearchGroup, ItemsHost.Row<AllianceResearchGroupData>(("Key", 9), ("Category", "Army"), ("Name", "army"), ("OpenAllianceLevel", 1)));
        AllianceHost.Settings(("DonationCoolTime", 10), ("DonationMaxCount", 30), ("DonationGoldCost", 100), ("RewardResearchExp", 20), ("RecommendBonus", 0.5), ("RecommendCoolTime", 3600));
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Level = 1, LeaderUserInstanceId = Me + 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance }]);
        Member(donations: 30, grade: AllianceMemberGrade.R4);
        Hold(food: 5000, gold: 1000);
        Publish();
    }

    public GameHost Game => _game;

    public Managers Managers => _game.Game.Managers;

    public static UiSystem Ui => UiSystem.Instance!;

    public void Member(int donations, AllianceMemberGrade grade = AllianceMemberGrade.R4) =>
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord
        {
            InstanceId = 900,
            UserInstanceId = Me,
            AllianceInstanceId = MyAlliance,
            AllianceMemberGrade = grade,
            DonationCount = donations,
            LastDonationCountUpdateTime = TimeHelper.UtcNow,
            CreateTime = TimeHelper.UtcNow.AddDays(-1),
        }]);

    public void Hold(long food, long gold) => Managers.PointManager.Upsert([ItemsHost.Balance(801, ItemKey.Point.Food, food, Me), ItemsHost.Balance(800, ItemKey.Point.Gold, gold, Me)]);

    /// <summary>The alliance's research of the topic (its id is 100 plus the topic key).</summary>
    public AllianceResearch Research(long topic, int level = 0, int exp = 0, bool recommended = false)
    {
        Managers.AllianceResearchManager.Upsert([new AllianceResearchDataRecord
        {
            InstanceId = 100 + topic,
            AllianceInstanceId = MyAlliance,
            DataKey = topic,
            Level = level,
            Exp = exp,
            Recommended = recommended,
        }]);
        return Managers.AllianceResearchManager.FindByInstanceId(100 + topic)!;
    }

    /// <summary>The alliance's record naming the research as running (none below 1), started a minute ago for ten.</summary>
    public void Running(long researchInstanceId) =>
        Managers.AllianceManager.Upsert([new AllianceDataRecord
        {
            AllianceInstanceId = MyAlliance,
            Level = 1,
            LeaderUserInstanceId = Me + 1,
            AllianceResearchInstanceId = researchInstanceId,
            AllianceResearchStartTime = researchInstanceId > 0 ? TimeHelper.UtcNow.AddMinutes(-1) : default,
            AllianceResearchEndTime = researchInstanceId > 0 ? TimeHelper.UtcNow.AddMinutes(9) : default,
        }]);

    /// <summary>The records are published and a frame runs, as the root object's tick does.</summary>
    public void Publish()
    {
        Managers.Shout();
        _game.Host.Step();
    }

    public IEnumerable<T> Sent<T>() => _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => (T)(object)r.Packet!);

    public void Dispose() => _game.Dispose();

    private static string Topic(long key, int max, int priority) =>
        ItemsHost.Row<AllianceResearchTopicData>(("Key", key), ("MaxLevel", max), ("Name", "topic" + key), ("PriorityValue", priority));

    private static string Level(long topic, int level, params (long Topic, int Level)[] asks) =>
        ItemsHost.Row<AllianceResearchLevelData>(
            ("Key", topic * 10 + level),
            ("DonationCost", 1000),
            ("DonationResource", "Food"),
            ("ExpCost", 100),
            ("Level", level),
            ("OptionType", "FootmanAttackPower"),
            ("OptionValue", 0.01 * level),
            ("PrerequisiteTopicKeys", string.Concat(asks.Select(static a => "<long>" + a.Topic + "</long>"))),
            ("PrerequisiteTopicLevels", string.Concat(asks.Select(static a => "<int>" + a.Level + "</int>"))),
            ("TimeCost", 10),
            ("TopicKey", topic));

    public static string Cell(long topic, int column, int row) =>
        ItemsHost.Row<AllianceResearchGroupUiData>(("Key", topic), ("Category", "Army"), ("Column", column), ("ResearchKey", topic), ("Row", row));
}
