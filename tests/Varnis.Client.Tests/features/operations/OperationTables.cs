/*
 * Fills the data caches with hand-written XML rows that reference each other by key. A mission
 * names a difficulty level and a reward module set; the difficulty row of a level names its
 * monster, its camp and the reward set of the level. A module names a random set and a quantity,
 * and the reward shown is the product of the two quantities. Load needs DataManager.Instance to
 * exist and must run before a test reads missions or levels. Changing a number here changes texts
 * and totals that the tests spell out.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// A small set of secret operation rows: three difficulty and three operation levels, one monster and one rescue
/// mission, their routine monster (with its look) and rescue camp, and reward sets of two modules.
/// </summary>
internal static class OperationTables
{
    public const long MonsterMission = 7201;
    public const long RescueMission = 7202;
    /// <summary>
    /// The monster and camp keys end in the difficulty level, so these two are the ones of level 1.
    /// </summary>
    public const long RoutineMonster = 710001;
    public const long RoutineCamp = 710101;

    public static void Load()
    {
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.SecretOperationDifficulty, [.. Enumerable.Range(1, 3).Select(static l =>
            $"<SecretOperationDifficultyData><Key>{l}</Key><Level>{l}</Level><LevelRewardModuleSetId>7103</LevelRewardModuleSetId><MissionMonsterKey>{710000 + l}</MissionMonsterKey><MissionTextKey>$str_mission_{l}</MissionTextKey><RoutineMonsterKey>{710000 + l}</RoutineMonsterKey><RoutineRescueCampKey>{710100 + l}</RoutineRescueCampKey></SecretOperationDifficultyData>")]);
        // The last level needs 0 more missions, so its progress cannot be worked out as cleared
        // over needed; the model tests expect the maximum text and a rate of 1 there.
        Import(tables.SecretOperationLevel,
            "<SecretOperationLevelData><Key>1</Key><Level>1</Level><NextLevelNeededCount>10</NextLevelNeededCount><OperationRefillAmount>3</OperationRefillAmount></SecretOperationLevelData>",
            "<SecretOperationLevelData><Key>2</Key><Level>2</Level><NextLevelNeededCount>5</NextLevelNeededCount><OperationRefillAmount>4</OperationRefillAmount></SecretOperationLevelData>",
            "<SecretOperationLevelData><Key>3</Key><Level>3</Level><NextLevelNeededCount>0</NextLevelNeededCount><OperationRefillAmount>5</OperationRefillAmount></SecretOperationLevelData>");
        // The rescue mission asks for difficulty 9, beyond the three rows, so that reading it
        // shows the clamp to level 3.
        Import(tables.SecretOperationMission,
            $"<SecretOperationMissionData><Key>{MonsterMission}</Key><DifficultyLevel>1</DifficultyLevel><MissionGrade>Rare</MissionGrade><OperationType>Monster</OperationType><RewardModuleSetId>7101</RewardModuleSetId></SecretOperationMissionData>",
            $"<SecretOperationMissionData><Key>{RescueMission}</Key><DifficultyLevel>9</DifficultyLevel><MissionGrade>Mythic</MissionGrade><OperationType>Rescue</OperationType><RewardModuleSetId>7102</RewardModuleSetId></SecretOperationMissionData>");
        // Display level and power grow with the key: level 1 gives 4 and 80000, level 3 gives 6
        // and 240000. The three monsters share visual group 21, which leads to the name and
        // thumbnail below.
        Import(tables.MonsterSquad, [.. Enumerable.Range(1, 3).Select(static l =>
            $"<MonsterSquadData><Key>{710000 + l}</Key><ActionPointCost>10</ActionPointCost><DisplayLevel>{3 + l}</DisplayLevel><DisplayPower>{80000 * l}</DisplayPower><VisualGroupKey>21</VisualGroupKey></MonsterSquadData>")]);
        Import(tables.MonsterVisualGroup, "<MonsterVisualGroupData><Key>21</Key><East>21</East></MonsterVisualGroupData>");
        Import(tables.MonsterVisual, "<MonsterVisualData><Key>21</Key><DisplayName>Imp</DisplayName><ThumbnailPath>monster/thumbnail/lantern_imp</ThumbnailPath></MonsterVisualData>");
        Import(tables.RescueCamp, [.. Enumerable.Range(1, 3).Select(static l =>
            $"<RescueCampData><Key>{710100 + l}</Key><ActionPoint>{4 + l}</ActionPoint><DisplayLevel>{l}</DisplayLevel><Name>Camp</Name></RescueCampData>")]);
        // Set 7101 names two random sets; set 7102 one at a quantity that overflows 32 bits once multiplied.
        Import(tables.RewardModule,
            "<RewardModuleData><Key>1</Key><SetId>7101</SetId><RewardRandomSetId>71</RewardRandomSetId><Quantity>2</Quantity></RewardModuleData>",
            "<RewardModuleData><Key>2</Key><SetId>7101</SetId><RewardRandomSetId>72</RewardRandomSetId><Quantity>3</Quantity></RewardModuleData>",
            "<RewardModuleData><Key>3</Key><SetId>7102</SetId><RewardRandomSetId>73</RewardRandomSetId><Quantity>100000</Quantity></RewardModuleData>",
            "<RewardModuleData><Key>4</Key><SetId>7103</SetId><RewardRandomSetId>72</RewardRandomSetId><Quantity>4</Quantity></RewardModuleData>");
        // Set 72 is used by two module sets: 3 times 7 makes 21 in set 7101, and 4 times 7 makes
        // 28 in set 7103.
        Import(tables.RewardRandom,
            "<RewardRandomData><Key>11</Key><SetId>71</SetId><Quantity>5</Quantity><Type>Point</Type><RewardId>10002</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>12</Key><SetId>72</SetId><Quantity>7</Quantity><Type>Stackable</Type><RewardId>200101</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>13</Key><SetId>73</SetId><Quantity>100000</Quantity><Type>Point</Type><RewardId>10002</RewardId></RewardRandomData>");
    }

    /// <summary>
    /// Wraps the rows in an ArrayOf element named after T, so each row's element must carry the
    /// name of the cache's data type. The strings are joined unescaped and have to be well-formed
    /// XML already.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));
}
