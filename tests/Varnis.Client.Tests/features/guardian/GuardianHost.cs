/*
 * Sets up a signed-in client with guardian tables small enough to reckon by hand. The constructor
 * builds the item host, replaces the tables and only then signs in, so the user starts on the
 * small data. Tests add records with Guardian, Skill and Hold, and call Publish when listeners
 * should hear of guardians and skills. The tables belong to the shared DataManager instance, so
 * importing them changes what every reader of that instance sees.
 */
using System.Text;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Guardian;

/// <summary>
/// A signed-in client with a small guardian: three levels (costing 0, 10 and 20 runes), a head part of skills 101
/// and 102 and a wings part of 201, each skill of three levels (the head skill 102 opens at guardian level 3), and
/// grades up to 3 bought with stone 554010.
/// </summary>
internal sealed class GuardianHost : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long Other = ItemsHost.Other;
    public const long MyGuardian = 500;
    public const long Stone = 554010;

    /// <summary>
    /// Items has to be set first, because Managers reads through it.
    /// </summary>
    public GuardianHost(StartUpLayer upTo = StartUpLayer.Basics)
    {
        Items = new ItemsHost(upTo);
        ImportTables(Managers);
        User = Items.SignIn();
    }

    public ItemsHost Items { get; }

    public User User { get; }

    public Managers Managers => Items.Managers;

    public EngineLogLines Log => Items.Log;

    /// <summary>Replaces the guardian tables, the item rows, the lacking colour and the grade settings by the small ones above.</summary>
    public static void ImportTables(Managers managers)
    {
        // Needs a DataManager instance to exist already. The method is static so that a test with
        // another host can import the same tables into its own managers.
        var tables = DataManager.Instance!.DataCaches;
        // Arguments are level, cost, power, then three option pairs. Level 1 names the troops'
        // attack twice, 0.01 and 0.005, and has a footman value of 0; from level 2 the third
        // option is the riders' attack.
        ItemsHost.Import(tables.GuardianLevel,
            Level(1, 0, 100, "TroopsAttackPower", 0.01f, "FootmanAttackPower", 0f, "TroopsAttackPower", 0.005f),
            Level(2, 10, 250, "TroopsAttackPower", 0.02f, "FootmanAttackPower", 0.01f, "RiderAttackPower", 0.01f),
            Level(3, 20, 450, "TroopsAttackPower", 0.03f, "FootmanAttackPower", 0.02f, "RiderAttackPower", 0.02f));
        ItemsHost.Import(tables.GuardianVisual, ItemsHost.Row<GuardianVisualData>(("Key", 1), ("HeadIconKey", 11), ("WingsIconKey", 12), ("ResourceKey1", "drake")));
        // The head lists skill 102 before 101, so list order and key order differ and a test can
        // tell them apart.
        ItemsHost.Import(tables.GuardianSkillCategory,
            ItemsHost.Row<GuardianSkillCategoryData>(("Key", 1), ("GuardianSkillKeys", "<long>102</long><long>101</long>"), ("GuardianVisualKey", 1), ("Type", "Head")),
            ItemsHost.Row<GuardianSkillCategoryData>(("Key", 2), ("GuardianSkillKeys", "<long>201</long>"), ("GuardianVisualKey", 1), ("Type", "Wings")));
        ItemsHost.Import(tables.GuardianSkill,
            ItemsHost.Row<GuardianSkillData>(("Key", 101), ("MaxLevel", 3)),
            ItemsHost.Row<GuardianSkillData>(("Key", 102), ("MaxLevel", 3)),
            ItemsHost.Row<GuardianSkillData>(("Key", 201), ("MaxLevel", 3)));
        // The last argument is the lowest guardian level. For 101 the three levels need 1, 2 and
        // 3; for 102 they all need 3, since max(3, 1) is already 3. Row keys are skill times 10
        // plus level, such as 1021.
        ItemsHost.Import(tables.GuardianSkillLevel, [
            .. SkillLevels(101, 554002, 1),
            .. SkillLevels(102, 554002, 3),
            .. SkillLevels(201, 554003, 1)]);
        ItemsHost.Import(tables.Stackable,
            ItemsHost.Row<StackableData>(("Key", 554001)),
            ItemsHost.Row<StackableData>(("Key", 554002)),
            ItemsHost.Row<StackableData>(("Key", 554003)),
            ItemsHost.Row<StackableData>(("Key", Stone)));
        // Built after the stackable rows are in, as the dummies follow that table.
        managers.StackableManager.BuildDummies();
        ItemsHost.Import(tables.Color, ItemsHost.Row<ColorData>(("Key", 1), ("ColorCode", "lacked"), ("ColorHexadecimal", "#E8594F")));
        // The arrays differ in length, four costs, three powers and two bonuses, so an index that
        // fits one can lie past the end of another.
        LordSettings(
            "<Name>GuardianSkillGradeMax</Name><Value>3</Value>",
            $"<Name>GuardianSkillGradeCostKeyArray</Name><LongArray><long>{Stone}</long><long>{Stone}</long><long>{Stone}</long><long>{Stone}</long></LongArray>",
            "<Name>GuardianSkillGradeCostAmountArray</Name><IntArray><int>1</int><int>2</int><int>3</int><int>4</int></IntArray>",
            "<Name>GuardianSkillGradePowerArray</Name><LongArray><long>100</long><long>250</long><long>500</long></LongArray>",
            "<Name>GuardianSkillGradeBonusArray</Name><FloatArray><float>0.01</float><float>0.02</float></FloatArray>");
    }

    /// <summary>The skill level rows of one skill: level L costs L of the rune and needs guardian level max(first, L).</summary>
    public static IEnumerable<string> SkillLevels(long skill, long rune, int first) => Enumerable.Range(1, 3).Select(level => ItemsHost.Row<GuardianSkillLevelData>(
        ("Key", (skill * 10) + level), ("SkillKey", skill), ("Level", level), ("RequireGuardianLevel", Math.Max(first, level)), ("UpgradeCostKey", rune),
        ("UpgradeCostAmount", level), ("OptionType", "FootmanAttackPower"), ("Value", 0.02f * level), ("Power", 50 * level)));

    /// <summary>
    /// Builds one level row as text for Import. The level doubles as the row's key, so each level
    /// may occur once.
    /// </summary>
    public static string Level(int level, long cost, int power, string type1, float value1, string type2, float value2, string type3, float value3) => ItemsHost.Row<GuardianLevelData>(
        ("Key", level), ("Level", level), ("LevelupCostAmount", cost), ("Power", power),
        ("OptionType1", type1), ("Value1", value1), ("OptionType2", type2), ("Value2", value2), ("OptionType3", type3), ("Value3", value3));

    /// <summary>
    /// Each argument is the inside of one settings row and is put in unescaped, so it must already
    /// be well-formed markup.
    /// </summary>
    public static void LordSettings(params string[] rows) =>
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData>" + string.Concat(rows.Select(static r => "<BaseLordSettingsData>" + r + "</BaseLordSettingsData>")) + "</ArrayOfBaseLordSettingsData>"));

    /// <summary>
    /// Stores a guardian and returns the manager's object for it. Using the same id again replaces
    /// the record, and nothing is announced until Publish.
    /// </summary>
    public Client.Guardian Guardian(int level, long uid = Me, long iid = MyGuardian, GuardianStateType state = GuardianStateType.Reserved, long target = 0)
    {
        Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = iid, UserInstanceId = uid, Level = level, GuardianVisualDataKey = 1, GuardianState = state, TargetInstanceId = target }]);
        return Managers.GuardianManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// The skill belongs to a guardian by instance id, by default MyGuardian, and not directly to a
    /// user.
    /// </summary>
    public GuardianSkill Skill(long iid, long dataKey, int level, int grade = 0, long guardian = MyGuardian)
    {
        Managers.GuardianSkillManager.Upsert([new GuardianSkillDataRecord { InstanceId = iid, GuardianInstanceId = guardian, DataKey = dataKey, Level = level, Grade = grade }]);
        return Managers.GuardianSkillManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// The item's id comes from the key's last three digits, 554010 giving 7010. Holding a key
    /// again thus replaces its quantity instead of adding to it, and two keys with equal last
    /// digits would collide.
    /// </summary>
    public void Hold(long key, long quantity) => Managers.StackableManager.Upsert([ItemsHost.Item(7000 + key % 1000, key, quantity)]);

    /// <summary>
    /// Covers guardians and their skills only; what Hold stores is not announced here.
    /// </summary>
    public void Publish()
    {
        Managers.GuardianManager.Shout();
        Managers.GuardianSkillManager.Shout();
    }

    public void Dispose() => Items.Dispose();
}
