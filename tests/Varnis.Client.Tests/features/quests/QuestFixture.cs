/*
 * Supplies the quest tests with a signed-in host, fixed tables and short helpers that put records
 * into the managers. The constructor fills the tables and signs in last; tests then call a helper
 * such as Main or Daily, call Publish where they need the model to process the records, and read
 * from User or Managers. The helpers write under the player's own id unless told otherwise. Many
 * expected numbers in the tests are worked out from these rows, so a changed quantity, goal or
 * threshold has to be followed up there.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests;

/// <summary>
/// A signed-in client with small quest tables. Reward set 1: two modules over random set 10 (quantities 2 and 5) and
/// one over set 11 (quantity 3); set 10 is 4 food packs, set 11 is 100 food. Daily quest 201 (set 2: a module of 3 over
/// 10 and 5 daily points and 100 food) is worth 15 points, daily quest 202 (set 3) 20. Boxes 1 and 2 open at 15 and 35
/// points; box 1 holds two rows of 2 packs under a module of 3. Achievement group 1 has tiers 1 to 3, group 2 tiers 1
/// and 2, group 5 one tier.
/// </summary>
internal sealed class QuestFixture : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long Other = ItemsHost.Other;
    public const long FoodPack = 200101;
    public const long Food = 10001;
    public const long DailyPoint = 10009;

    /// <summary>
    /// Pass true for windows when a test needs the user interface: the host is then started up to
    /// the windows layer with the image loader, otherwise in its default form.
    /// </summary>
    public QuestFixture(bool windows = false)
    {
        Host = windows ? new ItemsHost(StartUpLayer.Windows, typeof(ImageLoader)) : new ItemsHost();
        var tables = Host.Tables;
        Import(tables.Point, Row<PointData>(("Key", Food), ("Type", "Resource"), ("SubType", "Food")), Row<PointData>(("Key", DailyPoint), ("Type", "DailyPoint")));
        // A quest's RewardId or RewardModuleSetId picks modules by SetId, and each module points
        // to random rows by RewardRandomSetId. Two modules of set 1 share random set 10 with
        // different quantities, so a test can tell whether each module's own quantity is used or
        // the first one's.
        Import(tables.RewardModule,
            Row<RewardModuleData>(("Key", 1), ("SetId", 1), ("RewardRandomSetId", 10), ("Quantity", 2)),
            Row<RewardModuleData>(("Key", 2), ("SetId", 1), ("RewardRandomSetId", 10), ("Quantity", 5)),
            Row<RewardModuleData>(("Key", 3), ("SetId", 1), ("RewardRandomSetId", 11), ("Quantity", 3)),
            Row<RewardModuleData>(("Key", 4), ("SetId", 2), ("RewardRandomSetId", 20), ("Quantity", 3)),
            Row<RewardModuleData>(("Key", 5), ("SetId", 3), ("RewardRandomSetId", 21), ("Quantity", 1)),
            Row<RewardModuleData>(("Key", 6), ("SetId", 4), ("RewardRandomSetId", 30), ("Quantity", 3)));
        // Set 20 holds two daily point rows, and quest 201 is worth their plain sum, 10 plus 5;
        // the module's quantity of 3 does not turn that into 45. Set 30 has two identical rows, so
        // a result that merged them would show.
        Import(tables.RewardRandom,
            Row<RewardRandomData>(("Key", 1), ("SetId", 10), ("Quantity", 4), ("RewardId", FoodPack), ("Type", "Stackable")),
            Row<RewardRandomData>(("Key", 2), ("SetId", 11), ("Quantity", 100), ("RewardId", Food), ("Type", "Point")),
            Row<RewardRandomData>(("Key", 3), ("SetId", 20), ("Quantity", 10), ("RewardId", DailyPoint), ("Type", "Point")),
            Row<RewardRandomData>(("Key", 4), ("SetId", 20), ("Quantity", 5), ("RewardId", DailyPoint), ("Type", "Point")),
            Row<RewardRandomData>(("Key", 5), ("SetId", 20), ("Quantity", 100), ("RewardId", Food), ("Type", "Point")),
            Row<RewardRandomData>(("Key", 6), ("SetId", 21), ("Quantity", 20), ("RewardId", DailyPoint), ("Type", "Point")),
            Row<RewardRandomData>(("Key", 7), ("SetId", 30), ("Quantity", 2), ("RewardId", FoodPack), ("Type", "Stackable")),
            Row<RewardRandomData>(("Key", 8), ("SetId", 30), ("Quantity", 2), ("RewardId", FoodPack), ("Type", "Stackable")));
        // The goals cover an ordinary 10, a 0 that is met without progress, and a number large
        // enough to expose rounding. Reward set 9 has no modules, and the two guide addresses
        // spell the same word in different case.
        Import(tables.MainQuest,
            Row<MainQuestData>(("Key", 1), ("GoalValue", 10), ("RewardId", 1), ("DisplayName", "$main_1"), ("Description", "$main_1_desc"),
                ("GuideUri", "quest://HUD"), ("Indicator", "<string>DailyQuest</string>"), ("ObjectiveUri", "quest://herogacha")),
            Row<MainQuestData>(("Key", 2), ("GoalValue", 0), ("RewardId", 9), ("GuideUri", "empty")),
            Row<MainQuestData>(("Key", 3), ("GoalValue", 100_000_000), ("RewardId", 9), ("GuideUri", "EMPTY")));
        Import(tables.SubQuest,
            Row<SubQuestData>(("Key", 101), ("GoalValue", 1), ("RewardId", 1), ("GuideUri", "quest://HUD")),
            Row<SubQuestData>(("Key", 102), ("GoalValue", 4), ("RewardId", 1), ("GuideUri", "quest://HUD")),
            Row<SubQuestData>(("Key", 103), ("GoalValue", 4), ("RewardId", 1), ("GuideUri", "empty")));
        // Quest 203 opens at level 30, above the castle level of 5 used at sign-in below.
        Import(tables.DailyQuest,
            Row<DailyQuestData>(("Key", 201), ("GoalValue", 1), ("RewardModuleSetId", 2), ("OpenLevel", 1)),
            Row<DailyQuestData>(("Key", 202), ("GoalValue", 1), ("RewardModuleSetId", 3), ("OpenLevel", 1)),
            Row<DailyQuestData>(("Key", 203), ("GoalValue", 1), ("RewardModuleSetId", 3), ("OpenLevel", 30)));
        // The thresholds match the quests' points: 15 is quest 201 alone, and 35 needs 201 and 202
        // together, while 202 alone gives 20 and opens box 1 only.
        Import(tables.DailyQuestActivityReward,
            Row<DailyQuestActivityRewardData>(("Key", 1), ("ActivityPoint", 15), ("RewardModuleSetId", 4)),
            Row<DailyQuestActivityRewardData>(("Key", 2), ("ActivityPoint", 35), ("RewardModuleSetId", 1)));
        // The objectives vary on purpose: mixed and lower case, a numeric target level, one that
        // is no number, none at all, and text that is no address. Ampersands are already escaped
        // here, because Tier passes the objective on unchanged.
        Import(tables.UserAchievement,
            Tier(11, 1, 1, "quest://BuildingLevelUpComplete?Type=Hall&amp;TargetLevel=10"),
            Tier(12, 1, 2, "quest://buildinglevelupcomplete?TargetLevel=x"),
            Tier(13, 1, 3, "not an address"),
            Tier(21, 2, 1, "quest://trooptrainbycategory"),
            Tier(22, 2, 2, "quest://buildinglevelupcomplete"),
            Tier(51, 5, 1, "quest://herogacha"));
        // Comes after the imports, so the user is created with the tables already filled.
        User = Host.SignIn(castleLevel: 5);
    }

    public ItemsHost Host { get; }

    public User User { get; }

    public Managers Managers => Host.Managers;

    /// <summary>
    /// Runs the model's update over the upserted records. Call it after the helpers and before
    /// checking points, marks or the managers' batch events.
    /// </summary>
    public void Publish() => Host.Model.Game.UpdateDataRecords();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Using the same instance id again updates the quest already held, which is how tests play out
    /// progress on one quest. Pass another uid for a record that is not the player's.
    /// </summary>
    public MainQuest Main(long iid, long key, long progress = 0, bool complete = false, long uid = Me)
    {
        Managers.MainQuestManager.Upsert([new MainQuestDataRecord { InstanceId = iid, DataKey = key, ProgressValue = progress, Complete = complete, UserInstanceId = uid }]);
        return Managers.MainQuestManager.FindByInstanceId(iid)!;
    }

    public SubQuest Sub(long iid, long key, long progress = 0, bool complete = false)
    {
        Managers.SubQuestManager.Upsert([new SubQuestDataRecord { InstanceId = iid, DataKey = key, ProgressValue = progress, Complete = complete, UserInstanceId = Me }]);
        return Managers.SubQuestManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// May return null, unlike the other helpers: a deleted record for an id that was never held
    /// creates no quest. Deleting a quest that is held still returns it.
    /// </summary>
    public DailyQuest? Daily(long iid, long key, long progress = 0, bool complete = false, bool deleted = false)
    {
        Managers.DailyQuestManager.Upsert([new DailyQuestDataRecord { InstanceId = iid, DataKey = key, ProgressValue = progress, Complete = complete, Deleted = deleted, UserInstanceId = Me }]);
        return Managers.DailyQuestManager.FindByInstanceId(iid);
    }

    public UserAchievement Achievement(long iid, long key, long progress = 0, bool complete = false, long uid = Me)
    {
        Managers.UserAchievementManager.Upsert([new UserAchievementDataRecord { InstanceId = iid, DataKey = key, ProgressValue = progress, Complete = complete, UserInstanceId = uid }]);
        return Managers.UserAchievementManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// The tag is built from the date alone, while CreateTime keeps the hour, so two flags from
    /// different hours of one day carry the same tag.
    /// </summary>
    public void Flag(long iid, long boxKey, DateTime day) =>
        Managers.RewardFlagManager.Upsert([new RewardFlagDataRecord
        {
            InstanceId = iid, RewardDataKey = boxKey, Flag = true, CreateTime = day, UserInstanceId = Me,
            RewardTag = Shared.Helper.RewardFlagHelper.GetDailyQuestPointTag(day.Date),
        }]);

    /// <summary>
    /// Builds one tier row; the goal of 5, reward set 1 and the shared title text are the same for
    /// all tiers, so only the key, group, tier and objective tell them apart.
    /// </summary>
    private static string Tier(long key, long group, long tier, string objective) =>
        Row<UserAchievementData>(("Key", key), ("GroupId", group), ("GroupTier", tier), ("GoalValue", 5), ("RewardId", 1), ("Title", "$ach"), ("Description", "$ach"), ("ObjectiveUri", objective));
}
