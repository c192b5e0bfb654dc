/*
 * Boots a headless host, fills the gear tables from generated XML and signs in one player, so that
 * a benchmark need only add its own gear records. The constructor does all the work in a fixed
 * order: host, the two manager components, table imports, the gear build, then the player's
 * records and the publishing Shout. Rows and Import turn a row count into the XML that a table
 * cache reads. The caller owns the instance and must dispose it, which ends the host.
 */
using System.Globalization;
using System.Text;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>
/// A headless game with gear tables of <c>rows</c> pieces in sets of six (one recipe of two items each) and the
/// local player signed in at lord level 1: what the gear benchmarks share.
/// </summary>
internal sealed class GearTables : IDisposable
{
    /// <summary>
    /// Benchmarks count other players' ids up from this one, so ids just above it must stay free
    /// here.
    /// </summary>
    public const long Me = 1001;
    public const long FirstMaterial = 990001;
    public const long SecondMaterial = 990002;

    public GearTables(int rows)
    {
        Host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        Managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Stackable, $"<StackableData><Key>{FirstMaterial}</Key></StackableData><StackableData><Key>{SecondMaterial}</Key></StackableData>");
        // Part follows key % 6 and the level needed follows key % 3: key 8 gets part value 2 and
        // level 2, above the lord's.
        Import(tables.LordGear, Rows(rows, static key => $"<LordGearData><Key>{key}</Key><Part>{(LordGearPartType)(key % 6)}</Part><RequiredLevel>{key % 3}</RequiredLevel>"
            + "<GemSlotShape1>Triangle</GemSlotShape1><GemSlotShape2>Square</GemSlotShape2><OptionKeys><long>1</long></OptionKeys></LordGearData>"));
        Import(tables.LordGearAbility, "<LordGearAbilityData><Key>1</Key><FormulaType>2</FormulaType><OptionType>BuildSpeedPercent</OptionType><Value1>0.01</Value1><Value2>0.01</Value2></LordGearAbilityData>");
        Import(tables.LordGearRecipe, Rows(rows, static key => $"<LordGearRecipeData><Key>{key + 100_000}</Key><CompleteLordGearKey>{key}</CompleteLordGearKey>"
            + $"<MaterialKeys><long>{FirstMaterial}</long><long>{SecondMaterial}</long></MaterialKeys><MaterialAmounts><int>10</int><int>20</int></MaterialAmounts></LordGearRecipeData>"));
        // Each set takes six consecutive keys, one for each remainder of 6 as in the gear rows:
        // set 1 holds 7 to 12, the weapon last. Division rounds down, so 500 rows give 83 sets and
        // keys 499 and 500 belong to none.
        Import(tables.LordGearSet, string.Concat(Enumerable.Range(0, rows / 6).Select(static set =>
            $"<LordGearSetData><Key>{500_000 + set}</Key><WeaponKey>{(set * 6) + 6}</WeaponKey><ArmorKey>{(set * 6) + 1}</ArmorKey><HeadKey>{(set * 6) + 2}</HeadKey>"
            + $"<ShoeKey>{(set * 6) + 3}</ShoeKey><AmuletKey>{(set * 6) + 4}</AmuletKey><RingKey>{(set * 6) + 5}</RingKey>"
            + "<Subset2OptionKeys><long>1</long></Subset2OptionKeys><Subset4OptionKeys><long>1</long></Subset4OptionKeys></LordGearSetData>")));
        // Runs after the imports because it builds from the gear tables.
        Managers.LordGearManager.BuildLordGears();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "bench" }]);
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 1, UserInstanceId = Me }]);
        // Too few of the first material for any recipe.
        Managers.StackableManager.Upsert([
            new StackableDataRecord { InstanceId = 1, Key = FirstMaterial, Quantity = 5, UserInstanceId = Me },
            new StackableDataRecord { InstanceId = 2, Key = SecondMaterial, Quantity = 50, UserInstanceId = Me },
        ]);
        My.SetComplete(Me);
        // Publishes the records put in above, once the local player is set.
        Managers.Shout();
    }

    public HeadlessHost Host { get; }

    public Managers Managers { get; }

    /// <summary>
    /// Looked up anew at each access, so a benchmark reading it also measures the lookup.
    /// </summary>
    public User Player => Managers.UserManager.FindByInstanceId(Me)!;

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }

    /// <summary>
    /// Keys run from 1 to count inclusive, and a count of 0 gives an empty string.
    /// </summary>
    private static string Rows(int count, Func<long, string> row)
    {
        var rows = new StringBuilder();
        for (long key = 1; key <= count; key++)
        {
            rows.Append(row(key));
        }

        return rows.ToString();
    }

    /// <summary>
    /// The root element takes its name from the row type, so the row elements passed in must carry
    /// that same type name.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, string rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"<ArrayOf{typeof(T).Name}>{rows}</ArrayOf{typeof(T).Name}>")));
}
