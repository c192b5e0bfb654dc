/*
 * Checks what importing table markup leaves in a row when elements are missing, empty, nested,
 * repeated as arrays or malformed. Ordinary rows go through RowXml. Settings rows carry a name
 * instead of a numeric key, so ImportSettings puts them in a SettingsDataCache, where they are
 * found by that name. The theory on bad values builds its own DataCache, because it has to look
 * into the cache after the import has thrown. Each test imports into fresh caches, so none depends
 * on another having run.
 */
using System.Text;
using Core;
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Shared.Tests.Data.Rows;

/// <summary>Rows read from table files: defaults of missing elements, arrays, members the files never carry.</summary>
public sealed class TableFileReadingTests
{
    [Fact]
    public void AnEventRowWithoutItsTimeNeverFiresAndKeepsEmptyTexts()
    {
        var cache = RowXml.Read<EffectEventData>("""
            <EffectEventData><Key>1</Key><AniName>attack</AniName><EventTime>0.25</EventTime><PrefabPath>fx/hit</PrefabPath><FollowScale>true</FollowScale></EffectEventData>
            <EffectEventData><Key>2</Key></EffectEventData>
            """);

        var timed = cache.Find(1)!;
        // AttachPoint is missing even from this fuller row, so its empty default holds beside
        // elements that were read.
        Assert.Equal(("attack", 0.25f, "fx/hit", "", true), (timed.AniName, timed.EventTime, timed.PrefabPath, timed.AttachPoint, timed.FollowScale));
        var bare = cache.Find(2)!;
        // The missing time becomes -1 and not the float default of 0, which keeps a row without a
        // time distinct from an event placed at time 0.
        Assert.Equal(("", -1f, "", ""), (bare.AniName, bare.EventTime, bare.PrefabPath, bare.AttachPoint));
    }

    [Fact]
    public void ACameraEventWithoutItsKindsIsNoneRatherThanTheFirstMember()
    {
        var cache = RowXml.Read<CameraEventData>("""
            <CameraEventData><Key>1</Key><EventType>Shake</EventType><ShakeType>Vertical</ShakeType><ShakeDuration>0.5</ShakeDuration></CameraEventData>
            <CameraEventData><Key>2</Key><ShakeRange>3</ShakeRange></CameraEventData>
            """);

        Assert.Equal((CameraEventType.Shake, CameraShakeType.Vertical, 0.5f), (cache.Find(1)!.EventType, cache.Find(1)!.ShakeType, cache.Find(1)!.ShakeDuration));
        // The second row sets nothing but ShakeRange. Its kinds must come out as None, so that
        // code choosing by kind does not take an unset row for a Shake or a Vertical one.
        Assert.Equal((CameraEventType.None, CameraShakeType.None), (cache.Find(2)!.EventType, cache.Find(2)!.ShakeType));
    }

    [Fact]
    public void TroopRowsSkipTheEventKeysAndTheComputedIconName()
    {
        var row = RowXml.ReadSingle<TroopData>("""
            <Key>103</Key>
            <CameraEventKeys><long>5</long></CameraEventKeys>
            <EffectEventKeys><long>6</long></EffectEventKeys>
            <SoundEventKeys><long>7</long></SoundEventKeys>
            <IconImageName>Other_icon</IconImageName>
            <Tier>3</Tier>
            <TroopCategory>Rider</TroopCategory>
            <TroopGroup>User</TroopGroup>
            <TroopType>RiderCavalry</TroopType>
            <SquadMovingTilePerMinute>12.5</SquadMovingTilePerMinute>
            """);

        // The three key lists are present in the markup with 5, 6 and 7 and are still null after
        // import, so these keys cannot be supplied through the troop table.
        Assert.Null(row.CameraEventKeys);
        Assert.Null(row.EffectEventKeys);
        Assert.Null(row.SoundEventKeys);
        // The icon name is built from the troop type, RiderCavalry plus "_icon", and the
        // Other_icon written in the file is disregarded.
        Assert.Equal("RiderCavalry_icon", row.IconImageName);
        Assert.Equal((3, TroopCategory.Rider, TroopGroupType.User, 12.5f), (row.Tier, row.TroopCategory, row.TroopGroup, row.SquadMovingTilePerMinute));
    }

    [Fact]
    public void RealmReadsWeekdaysAndArraysOfJobKinds()
    {
        var row = RowXml.ReadSingle<RealmData>("""
            <Key>1</Key>
            <FreeCompleteTargets><ScheduleType>Building</ScheduleType><ScheduleType>Research</ScheduleType></FreeCompleteTargets>
            <NeedGoldForSecondFactor>3.5</NeedGoldForSecondFactor>
            <SalaryCalculationDay>Wednesday</SalaryCalculationDay>
            <SalaryCompetitionDay>Saturday</SalaryCompetitionDay>
            <ScheduleHelpTargets />
            <TradeRenewalCost><long>10</long><long>20</long><long>50</long></TradeRenewalCost>
            """);

        Assert.Equal([ScheduleType.Building, ScheduleType.Research], row.FreeCompleteTargets!);
        Assert.Equal(3.5, row.NeedGoldForSecondFactor);
        Assert.Equal((DayOfWeek.Wednesday, DayOfWeek.Saturday), (row.SalaryCalculationDay, row.SalaryCompetitionDay));
        // An element that is present but empty gives an empty array, while InitialHeroKeys, which
        // has no element at all, gives null. Code reading these arrays must allow for both.
        Assert.Empty(row.ScheduleHelpTargets!);
        Assert.Equal([10L, 20L, 50L], row.TradeRenewalCost!);
        Assert.Null(row.InitialHeroKeys);
    }

    [Fact]
    public void StackableAndUnitRowsReadEnumerationArraysAndKeepEmptyTextDefaults()
    {
        var stackable = RowXml.ReadSingle<StackableData>("""
            <Key>310001</Key>
            <AccelerationTargetType>Research</AccelerationTargetType>
            <Links><HeroPieceGetLink>Gacha</HeroPieceGetLink><HeroPieceGetLink>Vip</HeroPieceGetLink></Links>
            <ValueDisplayFormat>TimeMinute</ValueDisplayFormat>
            """);
        // The outer HeroType is the property and the inner ones are its items, named after the
        // enumeration of the same name. Both levels are needed for the array to be read.
        var unit = RowXml.ReadSingle<UnitData>("""
            <Key>101</Key>
            <HeroType><HeroType>Defense</HeroType><HeroType>Rally</HeroType></HeroType>
            <TribeType>Elf</TribeType>
            <UnitCategory>Hero</UnitCategory>
            """);
        var talk = RowXml.ReadSingle<UnitTalkStringData>("<Key>4</Key><Talk2>$str_talk</Talk2>");

        Assert.Equal(AccelerationTargetType.Research, stackable.AccelerationTargetType);
        Assert.Equal([HeroPieceGetLink.Gacha, HeroPieceGetLink.Vip], stackable.Links!);
        Assert.Equal(ValueDisplayFormat.TimeMinute, stackable.ValueDisplayFormat);
        // Neither text has an element in the markup, so both show the default, which is an empty
        // string and not null.
        Assert.Equal(("", ""), (stackable.SubType, stackable.TooptipDescription));
        Assert.Equal([HeroType.Defense, HeroType.Rally], unit.HeroType!);
        Assert.Equal((TribeType.Elf, UnitCategory.Hero, ""), (unit.TribeType, unit.UnitCategory, unit.ResourceKey));
        // Setting just the middle text shows that each of the three keeps its own default: Talk1
        // and Talk3 stay empty around Talk2.
        Assert.Equal(("", "$str_talk", ""), (talk.Talk1, talk.Talk2, talk.Talk3));
    }

    [Fact]
    public void BuildingLevelRowsReadTheirBaseLevelFields()
    {
        var row = RowXml.ReadSingle<BarracksData>("""
            <Key>40003</Key>
            <Level>3</Level>
            <LordExp>120</LordExp>
            <Power>900</Power>
            <BarracksType>Archer</BarracksType>
            <UnlockedTroopKeys><long>201</long><long>202</long></UnlockedTroopKeys>
            """);

        Assert.Equal((3, 120, 900), (row.Level, row.LordExp, row.Power));
        Assert.Equal(BarracksType.Archer, row.BarracksType);
        // The file holds the raw keys 201 and 202, compared here with the named constants.
        // Changing those constants without the table, or the reverse, breaks this match.
        Assert.Equal([TroopKey.Ranged.T1, TroopKey.Ranged.T2], row.UnlockedTroopKeys!);
    }

    [Fact]
    public void SettingsRowsAreFoundByTheirConstantNames()
    {
        // Each row fills just the value member its setting needs: a number, a text or one or more
        // arrays. The rows have a Name and no Key, since the name is what they are looked up by.
        var lord = ImportSettings<BaseLordSettingsData>("""
            <BaseLordSettingsData><Name>NewbieShieldHour</Name><Value>72</Value></BaseLordSettingsData>
            <BaseLordSettingsData><Name>HeroRoadHeroSetRarityPercent</Name><FloatArray><float>0.5</float><float>1.25</float></FloatArray></BaseLordSettingsData>
            <BaseLordSettingsData><Name>GuardianSkillGradeCostKeyArray</Name><LongArray><long>553001</long></LongArray><IntArray><int>4</int></IntArray></BaseLordSettingsData>
            <BaseLordSettingsData><Name>GuideURL</Name><StrValue>https://guide.example/</StrValue></BaseLordSettingsData>
            """);
        var alliance = ImportSettings<BaseAllianceSettingsData>("""
            <BaseAllianceSettingsData><Name>DonationLuckyChances</Name><DoubleArray><double>0.1</double><double>0.05</double></DoubleArray></BaseAllianceSettingsData>
            <BaseAllianceSettingsData><Name>DonationLuckyMultipliers</Name><IntArray><int>2</int><int>5</int></IntArray></BaseAllianceSettingsData>
            """);

        Assert.Equal(72.0, lord.Find(ItemKey.BaseLordSettings.NewbieShieldHour)!.Value);
        Assert.Equal([0.5f, 1.25f], lord.Find(ItemKey.BaseLordSettings.HeroRoadHeroSetRarityPercent)!.FloatArray!);
        var costs = lord.Find(ItemKey.BaseLordSettings.GuardianSkillGradeCostKeyArray)!;
        // One setting may carry two arrays at once, here the keys in LongArray and the numbers in
        // IntArray.
        Assert.Equal([553001L], costs.LongArray!);
        Assert.Equal([4], costs.IntArray!);
        // A plain string works for the lookup as well as a constant does, as long as it equals the
        // Name in the row.
        Assert.Equal("https://guide.example/", lord.Find("GuideURL")!.StrValue);
        // A constant whose row is absent from the table gives null and does not throw, so callers
        // must handle a setting that was never imported.
        Assert.Null(lord.Find(ItemKey.BaseLordSettings.MegaphoneGoldCost));
        // 0.1 and 0.05 have no exact binary form, but the parsed text and the literal round to the
        // same double, so equality needs no tolerance.
        Assert.Equal([0.1, 0.05], alliance.Find(ItemKey.BaseAllianceSettings.DonationLuckyChances)!.DoubleArray!);
        Assert.Equal([2, 5], alliance.Find(ItemKey.BaseAllianceSettings.DonationLuckyMultipliers)!.IntArray!);
        Assert.Null(alliance.Find(ItemKey.BaseAllianceSettings.DonationCoolTime));
    }

    [Fact]
    public void BattleFieldScenesReadTheirPlacedObjectsWithVectors()
    {
        var row = RowXml.ReadSingle<BattleFieldSceneData>("""
            <Key>2</Key>
            <BattleFieldObjectDatas>
              <BattleFieldObjectData>
                <Key>21</Key><Attacker>true</Attacker><Index>4</Index><Name>tower</Name>
                <EeulerAngles><x>0</x><y>90</y><z>0</z></EeulerAngles>
                <Position><x>1.5</x><y>0</y><z>-2</z></Position>
              </BattleFieldObjectData>
            </BattleFieldObjectDatas>
            <Scale>1.25</Scale>
            <SceneName>battle_field_01</SceneName>
            """);

        var placed = Assert.Single(row.BattleFieldObjectDatas!);
        // The placed object has a key of its own, 21, separate from the scene's key 2.
        Assert.Equal((21L, true, 4, "tower"), (placed.Key, placed.Attacker, placed.Index, placed.Name));
        // Each vector is read from nested x, y and z elements. The three components differ in
        // Position, so a swapped axis would be noticed there.
        Assert.Equal(new Vector3df(0f, 90f, 0f), placed.EeulerAngles);
        Assert.Equal(new Vector3df(1.5f, 0f, -2f), placed.Position);
        // LocalScale has no element and stays at its type's default; import does not fill in a
        // scale of one.
        Assert.Equal(default, placed.LocalScale);
        Assert.Equal((1.25f, "battle_field_01"), (row.Scale, row.SceneName));
    }

    /// <summary>
    /// The three cases are a member name that does not exist, an existing name in the wrong letter
    /// case, and text where a number belongs. The second shows that enumeration names are matched
    /// case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("<TroopType>Dragon</TroopType>")]
    [InlineData("<TroopType>ridercavalry</TroopType>")]
    [InlineData("<Tier>three</Tier>")]
    public void ABadValueFailsTheWholeTable(string element)
    {
        // Created here and not through RowXml.Read, which would never return its cache once the
        // import throws.
        var cache = new DataCache<TroopData>();

        // Assert.Throws accepts this exact exception type and no derived one, so import has to
        // report each kind of bad value as InvalidDataException.
        Assert.Throws<InvalidDataException>(() => cache.Import(Encoding.UTF8.GetBytes(
            $"<ArrayOfTroopData><TroopData><Key>1</Key></TroopData><TroopData><Key>2</Key>{element}</TroopData></ArrayOfTroopData>")));
        // The first row, with key 1, is well formed, yet it must not be in the cache either.
        // Import is all or nothing: publishing rows one at a time while reading would break this.
        Assert.Empty(cache.Values);
    }

    /// <summary>
    /// Wraps rows as RowXml.Read does, but for the cache that finds settings by name. The XML
    /// declaration and the namespace attributes are left out, as import accepts a bare root
    /// element.
    /// </summary>
    private static SettingsDataCache<T> ImportSettings<T>(string rows)
        where T : SettingsData
    {
        var cache = new SettingsDataCache<T>();
        cache.Import(Encoding.UTF8.GetBytes($"<ArrayOf{typeof(T).Name}>{rows}</ArrayOf{typeof(T).Name}>"));
        return cache;
    }
}
