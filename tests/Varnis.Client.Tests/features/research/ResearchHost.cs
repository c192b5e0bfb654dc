using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Research;

/// <summary>
/// A signed-in client with a small research table. Root (1, up to level 3, +10 % research speed a level) costs 1,000
/// food, 500 wood and 2 minutes at level 0, and 5 tomes (item 500, 20 gold each; 3 held) more at level 1. Other (2, up
/// to level 2, 10 % off research food a level) has no requisites. And (3) asks Root and Other at level 1 and the academy
/// at level 2; Or (4) asks Root at level 2; NoRow (5) has no requisite rows; Ghost (6) asks skill 99, which no row
/// holds; Hidden (7) has no place in a tree and costs 1 food and 1 wood. The server's records give every skill level 0 to start with. The academy (building 4003, record 4101) is at level 1 and adds 25 %
/// research speed. The realm asks 1 gold a second and sells 100 food or wood a gold. The player holds 500 gold, 300
/// food and 5,000 wood.
/// </summary>
internal sealed class ResearchHost : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long Other = ItemsHost.Other;
    public const long Root = 1;
    public const long OtherSkill = 2;
    public const long And = 3;
    public const long Or = 4;
    public const long NoRow = 5;
    public const long Ghost = 6;
    public const long Hidden = 7;
    public const long AcademyBuilding = 4003;
    public const long AcademyRecord = 4101;
    public const long Realm = 77;
    public const long KingdomId = 5;

    /// <param name="windows">Builds the window layer too (without the image loader, so pictures show at once).</param>
    public ResearchHost(int perSecondFactor = 1, bool windows = false)
    {
        Items = windows ? new ItemsHost(StartUpLayer.Windows, typeof(ImageLoader)) : new ItemsHost();
        var t = Items.Tables;
        ItemsHost.Import(t.ResearchSkill,
            Skill(Root, 3, "ResearchSpeedPercent", 0.1f),
            Skill(OtherSkill, 2, "ResearchDiscountFoodPercent", 0.1f),
            Skill(And, 1),
            Skill(Or, 1),
            Skill(NoRow, 1),
            Skill(Ghost, 1),
            Skill(Hidden, 1));
        ItemsHost.Import(t.ResearchSkillUi, Ui(Root, 0, 1), Ui(OtherSkill, 0, 2), Ui(And, 1, 1), Ui(Or, 1, 0), Ui(NoRow, 2, 1), Ui(Ghost, 2, 0));
        ItemsHost.Import(t.ResearchSkillRequisite,
            Requisite(101, Root, 0, "None", food: 1000, wood: 500, minutes: 2),
            Requisite(102, Root, 1, "None", food: 1000, minutes: 3, item: (500, 5)),
            Requisite(103, Root, 2, "None", minutes: 4),
            Requisite(104, Root, 3, "None", minutes: 5),
            Requisite(201, OtherSkill, 0, "None", wood: 100),
            Requisite(202, OtherSkill, 1, "None", wood: 100),
            Requisite(203, OtherSkill, 2, "None"),
            Requisite(301, And, 0, "AND", building: 2, priors: [(Root, 1), (OtherSkill, 1)]),
            Requisite(302, And, 1, "None"),
            Requisite(401, Or, 0, "OR", priors: [(Root, 2)]),
            Requisite(402, Or, 1, "None"),
            Requisite(601, Ghost, 0, "AND", priors: [(99, 1)]),
            Requisite(602, Ghost, 1, "None"),
            Requisite(701, Hidden, 0, "None", food: 1, wood: 1));
        ItemsHost.Import(t.ResearchCategory, ItemsHost.Row<ResearchCategoryData>(("Key", 40), ("ResearchCategoryType", "Develop"), ("SortPriority", 1)));
        ItemsHost.Import(t.Option,
            ItemsHost.Row<OptionEnumData>(("Key", 1), ("Type", "ResearchSpeedPercent")),
            ItemsHost.Row<OptionEnumData>(("Key", 2), ("Type", "ResearchDiscountFoodPercent")));
        ItemsHost.Import(t.Stackable, ItemsHost.Row<StackableData>(("Key", 500), ("PurchaseGold", 20)));
        ItemsHost.Import(t.Academy, ItemsHost.Row<AcademyData>(("Key", 1001), ("Level", 1), ("ResearchSpeedPercent", 0.25f)));
        ItemsHost.Import(t.Realm, ItemsHost.Row<RealmData>(("Key", Realm), ("BaseResearchSpeed", 1.0), ("ImmediatelyNeedGoldForSecond", 1), ("NeedGoldForSecondFactor", perSecondFactor),
            ("ImmediatelyFoodPerGold", 100), ("ImmediatelyWoodPerGold", 100), ("ImmediatelyIronPerGold", 20), ("ImmediatelyStonePerGold", 20), ("BaseBuildSpeed", 1.0)));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = Realm }]);
        User = Items.SignIn();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = KingdomId }]);
        Managers.PointManager.Upsert([ItemsHost.Balance(9100, 10000, 500), ItemsHost.Balance(9101, 10001, 300), ItemsHost.Balance(9102, 10002, 5000)]);
        Managers.StackableManager.Upsert([ItemsHost.Item(9200, 500, 3)]);
        SetAcademyLevel(1);
        Managers.ResearchSkillManager.Build();
        Managers.ResearchCategoryManager.Build();
        Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = AcademyRecord, UserInstanceId = Me }]);
        Levels((Root, 0), (OtherSkill, 0), (And, 0), (Or, 0), (NoRow, 0), (Ghost, 0));
    }

    public ItemsHost Items { get; }

    public User User { get; }

    public Managers Managers => Items.Managers;

    public Academy Academy => Managers.AcademyManager.FindByInstanceId(AcademyRecord)!;

    public DateTime Now => TimeHelper.UtcNow;

    public static long InstanceIdOf(long key) => 10 + key;

    public ResearchSkill Skill(long key) => Managers.ResearchSkillManager.FindByDataKey(key)!;

    /// <summary>The server's records of the skills' levels, published.</summary>
    public void Levels(params (long Key, int Level)[] levels)
    {
        Managers.ResearchSkillManager.Upsert([.. levels.Select(l => new ResearchSkillDataRecord { DataKey = l.Key, InstanceId = InstanceIdOf(l.Key), Level = l.Level, UserInstanceId = Me })]);
        Publish();
    }

    /// <summary>The academy's record naming a research of that skill from <paramref name="start"/> to <paramref name="end"/>; no skill for 0.</summary>
    public void Researching(long key, DateTime start, DateTime end, long uid = Me, long academy = AcademyRecord)
    {
        Managers.AcademyManager.Upsert([new AcademyDataRecord
        {
            InstanceId = academy,
            UserInstanceId = uid,
            LevelUpResearchSkillInstanceId = key == 0 ? 0 : InstanceIdOf(key),
            ResearchSkillLevelUpStartTime = key == 0 ? default : start,
            ResearchSkillLevelUpEndTime = key == 0 ? default : end,
        }]);
        Publish();
    }

    public void SetAcademyLevel(int level)
    {
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = AcademyBuilding, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Academy, Level = level }]);
        Publish();
    }

    public void Advance(TimeSpan by) => Items.Model.Advance(by);

    public void StepSeconds(float seconds) => Items.Model.Client.Host.Step(seconds);

    public void Publish() => Items.Model.Game.UpdateDataRecords();

    public void Dispose() => Items.Dispose();

    private static string Skill(long key, int maxLevel, string? option = null, float value = 0f) => option is null
        ? ItemsHost.Row<ResearchSkillData>(("Key", key), ("MaxLevel", maxLevel), ("Name", "skill " + key), ("ResearchCategoryType", "Develop"), ("Tier", 1))
        : ItemsHost.Row<ResearchSkillData>(("Key", key), ("MaxLevel", maxLevel), ("Name", "skill " + key), ("OptionType1", option), ("PlusValue1", value), ("ResearchCategoryType", "Develop"), ("Tier", 1));

    private static string Ui(long key, int x, int y) => ItemsHost.Row<ResearchSkillUiData>(("Key", key), ("PositionX", x), ("PositionY", y), ("ResearchCategoryType", "Develop"), ("ResearchSkillKey", key));

    private static string Requisite(long key, long skill, int level, string type, int food = 0, int wood = 0, int minutes = 1, int building = 0, (long Key, int Quantity)? item = null, (long Key, int Level)[]? priors = null)
    {
        var fields = new List<(string, object)> { ("Key", key), ("FoodCost", food), ("Level", level), ("Power", level * 10), ("RequisiteBuildingLevel", building), ("RequisiteBuildingLevelType", "Academy") };
        if (priors is { Length: > 0 })
        {
            fields.Add(("RequisiteResearchSkillkeys", string.Concat(priors.Select(p => "<long>" + p.Key + "</long>"))));
            fields.Add(("RequisiteResearchSkillLevels", string.Concat(priors.Select(p => "<int>" + p.Level + "</int>"))));
        }

        fields.Add(("RequisiteType", type));
        fields.Add(("ResearchSkillkey", skill));
        if (item is { } i)
        {
            fields.Add(("StackableKey1", i.Key));
            fields.Add(("StackableQuantity1", i.Quantity));
        }

        fields.Add(("TimeCost", minutes));
        fields.Add(("WoodCost", wood));
        return ItemsHost.Row<ResearchSkillRequisiteData>([.. fields]);
    }
}
