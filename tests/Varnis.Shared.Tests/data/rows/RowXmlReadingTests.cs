/*
 * Feeds small table documents through RowXml and checks the typed rows that come out. Most tests
 * write enumeration members by name and compare the property with the member itself. Others pin
 * what happens to elements that are absent, to elements the row type does not take from the file,
 * and to times. Tests of one row use ReadSingle, while those that set a fuller row beside a
 * sparser one use Read and look the rows up by key. The tests share no state, so they can run in
 * any order.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

/// <summary>Rows read from table files, with their enumerations written by member name.</summary>
public sealed class RowXmlReadingTests
{
    [Fact]
    public void BuildingRequisiteReadsBuildingEnumerationsByName()
    {
        var row = RowXml.ReadSingle<BuildingRequisiteData>("""
            <Key>7</Key>
            <BuildingLevelType>CavalryBarracks</BuildingLevelType>
            <BuildingType>Barracks</BuildingType>
            <Level>3</Level>
            <RequiredBuildingLevel>2</RequiredBuildingLevel>
            <RequiredBuildingLevelType>Hall</RequiredBuildingLevelType>
            <RequiredMovableBuildingLevel>1</RequiredMovableBuildingLevel>
            <RequiredMovableBuildingLevelType>WoodResource</RequiredMovableBuildingLevelType>
            <RequiredQuestClearKey>90001</RequiredQuestClearKey>
            <RequiredQuestType>Normal</RequiredQuestType>
            """);

        Assert.Equal(7, row.Key);
        // The building is described by two enumerations, a specific CavalryBarracks and a broader
        // Barracks, so reading one element into the other's property would not pass.
        Assert.Equal(BuildingLevelType.CavalryBarracks, row.BuildingLevelType);
        Assert.Equal(BuildingType.Barracks, row.BuildingType);
        Assert.Equal(BuildingLevelType.Hall, row.RequiredBuildingLevelType);
        Assert.Equal(MovableBuildingLevelType.WoodResource, row.RequiredMovableBuildingLevelType);
        // The four numbers all differ, so a value landing in a neighbouring property changes the
        // tuple. The quest key is compared as a long, the levels as int.
        Assert.Equal((3, 2, 1, 90001L), (row.Level, row.RequiredBuildingLevel, row.RequiredMovableBuildingLevel, row.RequiredQuestClearKey));
    }

    [Fact]
    public void LordTalentReadsBattleAndOptionEnumerationsByName()
    {
        var row = RowXml.ReadSingle<LordTalentData>("""
            <Key>1</Key>
            <CategoryType>Balanced</CategoryType>
            <FormulaType1>2</FormulaType1>
            <GrantType>LordSkill</GrantType>
            <OptionType1>TroopsVitality</OptionType1>
            <OptionType3>WoundingRate</OptionType3>
            <RequisiteTalentKeys><long>11</long><long>12</long></RequisiteTalentKeys>
            <RequisiteTalentLevels><int>3</int><int>5</int></RequisiteTalentLevels>
            <RequisiteType>AND</RequisiteType>
            <Value1>0.5</Value1>
            """);

        Assert.Equal(CategoryType.Balanced, row.CategoryType);
        Assert.Equal(GrantType.LordSkill, row.GrantType);
        Assert.Equal(OptionType.TroopsVitality, row.OptionType1);
        Assert.Equal(OptionType.WoundingRate, row.OptionType3);
        Assert.Equal(RequisiteType.AND, row.RequisiteType);
        // Array items are elements named after their XML type, long and int here, and they keep
        // the order of the file.
        Assert.Equal([11L, 12L], row.RequisiteTalentKeys!);
        Assert.Equal([3, 5], row.RequisiteTalentLevels!);
        // 0.5 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal(0.5f, row.Value1);
    }

    [Fact]
    public void GemReadsAnArrayOfOptionTypesByName()
    {
        // The items of OptionTypes are elements named after the enumeration, unlike the plain
        // float items of Formulas.
        var row = RowXml.ReadSingle<GemData>("""
            <Key>300</Key>
            <Formulas><float>1.5</float><float>2.25</float></Formulas>
            <OptionTypes><OptionType>RiderAttackPower</OptionType><OptionType>TrapVitality</OptionType></OptionTypes>
            <Rarity>Legendary</Rarity>
            <Type>Pentagon</Type>
            """);

        // GetOptions pairs the two arrays by position: the first type goes with 1.5 and the second
        // with 2.25. Reordering one array in a table file would therefore attach values to the
        // wrong options.
        Assert.Equal([(OptionType.RiderAttackPower, 1.5f), (OptionType.TrapVitality, 2.25f)], row.GetOptions().ToArray());
        Assert.Equal(RarityType.Legendary, row.Rarity);
        Assert.Equal(GemType.Pentagon, row.Type);
    }

    [Fact]
    public void PremiumStackableReadsItemEnumerationsByNameAndKeepsAnEmptySubType()
    {
        var row = RowXml.ReadSingle<PremiumStackableData>("""
            <Key>5</Key>
            <Category>Acceleration</Category>
            <PageCode>Armory</PageCode>
            <Rarity>Mythic</Rarity>
            <SellGoodsType>ElementalOre</SellGoodsType>
            <Type>RandomMoveCastle</Type>
            """);

        Assert.Equal(StackableCategoryType.Acceleration, row.Category);
        Assert.Equal(PageCode.Armory, row.PageCode);
        Assert.Equal(RarityType.Mythic, row.Rarity);
        Assert.Equal(ResourceType.ElementalOre, row.SellGoodsType);
        Assert.Equal(StackableEffecType.RandomMoveCastle, row.Type);
        // The markup has no SubType element. The property must then be an empty string and not
        // null, because xUnit treats the two as different.
        Assert.Equal("", row.SubType);
    }

    [Fact]
    public void QuestDialogReadsQuestAndChatEnumerationsByName()
    {
        var row = RowXml.ReadSingle<QuestDialogData>("""
            <Key>2</Key>
            <ClassName>HeroStatusWindow</ClassName>
            <DialogSequenceType>After</DialogSequenceType>
            <RefType>Contents</RefType>
            <Text>$str_dialog_0002</Text>
            """);

        Assert.Equal(DialogSequenceType.After, row.DialogSequenceType);
        Assert.Equal(RefType.Contents, row.RefType);
        Assert.Equal("HeroStatusWindow", row.ClassName);
        // The text arrives exactly as written, dollar sign included, so importing a row does not
        // replace the string key with a display text.
        Assert.Equal("$str_dialog_0002", row.Text);
    }

    [Fact]
    public void KingdomAnnouncementReadsChatEnumerationsByName()
    {
        var row = RowXml.ReadSingle<KingdomAnnouncementData>("""
            <Key>3</Key>
            <Category>System</Category>
            <Priority>4</Priority>
            <Type>UserTitleStealRelic</Type>
            """);

        Assert.Equal(KingdomAnnouncementCategoryType.System, row.Category);
        Assert.Equal(KingdomAnnouncementType.UserTitleStealRelic, row.Type);
        Assert.Equal(4, row.Priority);
    }

    [Fact]
    public void DayShopReadsTheDayOfTheWeekByName()
    {
        // Two rows need Read, and each must then carry its own DayShopData element, which
        // ReadSingle would otherwise add.
        var cache = RowXml.Read<DayShopData>("""
            <DayShopData><Key>1</Key><Day>Sunday</Day><VendorProductKey>44</VendorProductKey></DayShopData>
            <DayShopData><Key>2</Key><Day>Saturday</Day></DayShopData>
            """);

        Assert.Equal(DayOfWeek.Sunday, cache.Find(1)!.Day);
        Assert.Equal(44, cache.Find(1)!.VendorProductKey);
        // Sunday is the zero value of DayOfWeek, so the first row would pass even if Day were
        // ignored. Saturday, with the value 6, proves that the element is read.
        Assert.Equal(DayOfWeek.Saturday, cache.Find(2)!.Day);
    }

    [Fact]
    public void FestivalMonsterReadsItsTermAsUtcTimes()
    {
        var row = RowXml.ReadSingle<FestivalMonsterData>("""
            <Key>1</Key>
            <BeginTime>2026-03-01T00:00:00Z</BeginTime>
            <EndTime>2026-03-08T12:30:00Z</EndTime>
            <MonsterSquadKey>5001</MonsterSquadKey>
            """);

        // The end is exclusive: 12:29:59 is still in the term and 12:30:00 is not. DateTime
        // comparison looks at ticks and ignores Kind, so if import turned the file's times into
        // local ones, the bounds would move on a machine outside UTC.
        Assert.True(row.IsInTerm(new DateTime(2026, 3, 8, 12, 29, 59, DateTimeKind.Utc)));
        Assert.False(row.IsInTerm(new DateTime(2026, 3, 8, 12, 30, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void BuildingCostWithoutTheLaterItemCostsHasNone()
    {
        var row = RowXml.ReadSingle<BuildingCostData>("""
            <Key>1</Key>
            <BuildingLevelType>Hall</BuildingLevelType>
            <BuildingType>Hall</BuildingType>
            <Level>2</Level>
            <StackableKey1>101</StackableKey1>
            <StackableQuantity1>3</StackableQuantity1>
            <TimeCost>60</TimeCost>
            """);

        Assert.Equal((101L, 3), (row.StackableKey1, row.StackableQuantity1));
        // Absent item costs read as key 0 and quantity 0, not as null, so code that charges the
        // cost has to take zero as "no item".
        Assert.Equal((0L, 0, 0L, 0), (row.StackableKey2, row.StackableQuantity2, row.StackableKey3, row.StackableQuantity3));
    }

    [Fact]
    public void DailyQuestWithoutIndicatorsHasNoIndicatorList()
    {
        var cache = RowXml.Read<DailyQuestData>("""
            <DailyQuestData><Key>1</Key><GoalValue>5</GoalValue></DailyQuestData>
            <DailyQuestData><Key>2</Key><Indicator><string>sys_train_btn</string></Indicator></DailyQuestData>
            """);

        // A missing list element leaves null, not an empty list, so a reader of Indicator must
        // check for null before going through it.
        Assert.Null(cache.Find(1)!.Indicator);
        Assert.Equal(["sys_train_btn"], cache.Find(2)!.Indicator!);
    }

    [Fact]
    public void HallIgnoresItsEventKeysInTheFile()
    {
        var row = RowXml.ReadSingle<HallData>("""
            <Key>11001</Key>
            <Level>1</Level>
            <CameraEventKeys><long>1</long></CameraEventKeys>
            <Grade>1</Grade>
            <SoundEventKeys><long>2</long></SoundEventKeys>
            <SquadTroopLimit>1000</SquadTroopLimit>
            """);

        // The markup does supply both lists, with 1 and 2, yet they stay null: import passes over
        // these elements without failing.
        Assert.Null(row.CameraEventKeys);
        Assert.Null(row.SoundEventKeys);
        // Grade stands between the two skipped lists and SquadTroopLimit after them, so these
        // values also show that skipping an element does not disturb the ones that follow.
        Assert.Equal((1, 1, 1000), (row.Level, row.Grade, row.SquadTroopLimit));
    }

    [Fact]
    public void PointResourceTypeComesFromTheKeyNotFromTheFile()
    {
        var row = RowXml.ReadSingle<PointData>("""
            <Key>10002</Key>
            <ResourceType>Gold</ResourceType>
            <Type>Resource</Type>
            <Weight>0.5</Weight>
            """);

        // The file says Gold, but the key 10002 decides and gives Wood. A ResourceType written in
        // the table has no effect on the row.
        Assert.Equal(ResourceType.Wood, row.ResourceType);
        // Type, in contrast, is still taken from the file.
        Assert.Equal(PointType.Resource, row.Type);
    }

    [Fact]
    public void MovableBuildingSlotGroupReadsTheSlotGroupByName()
    {
        var row = RowXml.ReadSingle<MovableBuildingSlotGroupData>("""
            <Key>1</Key>
            <RequiredBuildingLevel>5</RequiredBuildingLevel>
            <RequiredBuildingLevelType>Hall</RequiredBuildingLevelType>
            <SlotGroupType>SpoiledGroup3</SlotGroupType>
            """);

        Assert.Equal(SlotGroupType.SpoiledGroup3, row.SlotGroupType);
        // IsSpoiledGroup has no element in the markup; its value has to follow from the slot group
        // just read.
        Assert.True(row.IsSpoiledGroup);
    }
}
