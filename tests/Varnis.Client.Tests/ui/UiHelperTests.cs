/*
 * Pins the exact texts, image paths and locale keys that UiHelper produces for quantities, times,
 * coordinates, troops, options, prices and rarities. The constructor fills the data caches with a
 * few hand-made rows, embeds a small English text table and waits until the locale system has
 * loaded it, so that the helper's lookups have something to find. Most of the tests are tables of
 * inputs around a threshold, paired with the expected string. Tests that need a player's stock
 * also sign in a local user through a helper at the end. Caches, configuration and locale are
 * reached through shared state, which is why the setup is repeated for each case.
 */
using System.Numerics;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI;

public sealed class UiHelperTests : IDisposable
{
    /// <summary>
    /// Ties the signed-in user to the points that belong to them; the record of user 2 must not
    /// count.
    /// </summary>
    private const long Me = 1;

    private readonly ModelHost _host = new(logRecords: false);
    private readonly LocaleTables _texts = new();
    /// <summary>
    /// The expected texts contain separators that depend on the culture, as in 1,200 and -12.5, so
    /// one culture is held for the length of a test.
    /// </summary>
    private readonly CultureScope _culture = new(string.Empty);

    public UiHelperTests()
    {
        var caches = DataManager.Instance!.DataCaches;
        // Row 5 repeats the type of row 2 with another format and name. The research speed cases
        // still expect a percentage, which shows that the first row for a type wins.
        // AllianceRallyMemberCountPlus has no row on purpose and must give empty texts.
        TableRows.Import(
            caches.Option,
            Option(1, OptionType.AllianceMemberCountPlus, NumberFormatType.NumberOnly, positive: true, "$str_option_members"),
            Option(2, OptionType.AllianceResearchSpeedPercent, NumberFormatType.PercentOnly, positive: true, "$str_option_research"),
            Option(3, OptionType.ArmyMaintenanceCostPercent, NumberFormatType.PercentOnly, positive: false, "$str_option_upkeep"),
            Option(4, OptionType.ArcherStoppingRate, NumberFormatType.NumberAsSecond, positive: true, "$str_option_stop"),
            Option(5, OptionType.AllianceResearchSpeedPercent, NumberFormatType.NumberOnly, positive: true, "$str_option_shadowed"));
        // Only the first row can be used: it carries the full type name and a key. The second
        // names the type without its namespace and the third has no key, so both values must fall
        // back to their full name.
        TableRows.Import(
            caches.EnumLocale,
            TableRows.Row<EnumLocaleData>(1, "<EnumType>Varnis.Data.RarityType</EnumType><EnumValue>Rare</EnumValue><LocaleKey>$str_rarity_rare</LocaleKey>"),
            TableRows.Row<EnumLocaleData>(2, "<EnumType>RarityType</EnumType><EnumValue>Unique</EnumValue><LocaleKey>$str_short_name</LocaleKey>"),
            TableRows.Row<EnumLocaleData>(3, "<EnumType>Varnis.Data.RarityType</EnumType><EnumValue>Legendary</EnumValue>"));
        TableRows.Import(caches.Troop, TableRows.Row<TroopData>(501, string.Empty));
        TableRows.Import(caches.Point, [.. Enumerable.Range(0, 5).Select(offset => TableRows.Row<PointData>(10_000 + offset, string.Empty))]);

        _texts.Embed(
            "en-US",
            ("$str_option_members", "Members"),
            ("$str_option_research", "Research speed"),
            ("$str_option_upkeep", "Upkeep"),
            ("$str_ui_power", "Power"),
            ("$str_coordinate_format", "X {0} Y {1}"));
        // The locale name is set before the import, so that the import works with the language
        // embedded above. Loading finishes over later host steps, hence the wait; without it a
        // test could look up texts that are not there yet.
        Configuration.LocaleName = "en-US";
        var locale = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        _host.Client.Host.Step();
        locale.Import();
        Assert.True(_host.Client.RunUntil(() => locale.Loaded));
    }

    /// <summary>
    /// Releases in the reverse order of creation, with the host last because the other two were set
    /// up after it.
    /// </summary>
    public void Dispose()
    {
        _culture.Dispose();
        _texts.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(-5L, "-5")]
    [InlineData(99L, "99")]
    [InlineData(100L, "99+")]
    public void AbbreviatedQuantities_StopAtNinetyNine(long quantity, string expected) => Assert.Equal(expected, UiHelper.AbbreviateForQuantity(quantity));

    /// <summary>
    /// Digits beyond the tenths are cut off: 1,099 is 1.099K and shows as 1.0K, and 999,999 stays
    /// at 999.9K where rounding would give 1,000.0K. Values below 1,000, negative ones included,
    /// keep their full digits. Beyond trillions there is no larger unit, so the number in front of
    /// the T grows.
    /// </summary>
    [Theory]
    [InlineData(-1_500L, "-1,500", "-1,500")]
    [InlineData(999L, "999", "999")]
    [InlineData(1_000L, "1.0K", "1K")]
    [InlineData(1_099L, "1.0K", "1K")]
    [InlineData(1_100L, "1.1K", "1.1K")]
    [InlineData(999_999L, "999.9K", "999.9K")]
    [InlineData(1_000_000L, "1.0M", "1M")]
    [InlineData(1_234_567_890L, "1.2B", "1.2B")]
    [InlineData(999_999_999_999L, "999.9B", "999.9B")]
    [InlineData(1_000_000_000_000L, "1.0T", "1T")]
    [InlineData(12_345_678_901_234_567L, "12,345.6T", "12345.6T")]
    public void Quantities_AreCutDownToTenthsOfTheirUnit_NeverRoundedUp(long quantity, string tenths, string plain)
    {
        // True keeps the tenths even when zero and groups the thousands. False drops a zero tenth
        // and the grouping of abbreviated values, giving 1K and 12345.6T.
        Assert.Equal(tenths, UiHelper.ConvertQuantityToKMBT(quantity, true));
        Assert.Equal(plain, UiHelper.ConvertQuantityToKMBT(quantity, false));
    }

    /// <summary>
    /// The second argument is the largest number of digits still shown in full. With 5, the five
    /// digits of 99,999 stay and the six of 100,000 become 100K. Negative values are written out
    /// even when longer than the limit.
    /// </summary>
    [Theory]
    [InlineData(0L, 3, "0")]
    [InlineData(-2_000L, 3, "-2,000")]
    [InlineData(999L, 3, "999")]
    [InlineData(1_000L, 3, "1K")]
    [InlineData(99_999L, 5, "99,999")]
    [InlineData(100_000L, 5, "100K")]
    public void QuantityTexts_AreAbbreviatedFromTheGivenNumberOfDigits(long quantity, int forceShowCount, string expected) =>
        Assert.Equal(expected, UiHelper.ConvertQuantityToString(quantity, forceShowCount));

    /// <summary>
    /// The same number is converted after each switch of the flag, so a helper that remembered the
    /// flag or the text from an earlier call would fail.
    /// </summary>
    [Fact]
    public void TheQuantityDetailFlag_ShowsEveryDigit()
    {
        Assert.Equal("1.2M", UiHelper.ConvertQuantityToString(1_234_567));
        Configuration.SetTestFlag("QuantityDetailFlag", true);

        Assert.Equal("1,234,567", UiHelper.ConvertQuantityToString(1_234_567));
        Configuration.SetTestFlag("QuantityDetailFlag", false);
        Assert.Equal("1.2M", UiHelper.ConvertQuantityToString(1_234_567));
        Configuration.SetTestFlag("QuantityDetailFlag", true);
        Assert.Equal("1,234,567", UiHelper.ConvertQuantityToString(1_234_567));
    }

    /// <summary>
    /// The hours field appears from one hour on and the days from one day on. Days are padded to
    /// two digits but may grow to three, and negative spans are clamped to 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 59, "00:59")]
    [InlineData(0, 0, 59, 59, "59:59")]
    [InlineData(0, 0, 10, 5, "10:05")]
    [InlineData(0, 1, 0, 0, "01:00:00")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(1, 0, 0, 0, "01d 00:00:00")]
    [InlineData(1, 2, 3, 4, "01d 02:03:04")]
    [InlineData(100, 0, 0, 0, "100d 00:00:00")]
    [InlineData(0, 0, 0, -5, "00:00")]
    [InlineData(-2, 0, 0, 0, "00:00")]
    public void RemainingTimes_ReadAsAClock_WithDaysInFront_AndNeverBelowZero(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UiHelper.ConvertDateToString(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// 754,999 ms is 12 minutes and 34.999 seconds, so the fraction is dropped, not rounded to
    /// 12:35. Assert.Same demands the very same string object for 754 s, which means that texts
    /// under an hour are reused and not built anew. One tick short of an hour must still use the
    /// two-field form.
    /// </summary>
    [Fact]
    public void RemainingTimes_UnderAnHour_DropTheSecondsFraction_AndAreKeptTexts()
    {
        var first = UiHelper.ConvertDateToString(TimeSpan.FromMilliseconds(754_999));

        Assert.Equal("12:34", first);
        Assert.Same(first, UiHelper.ConvertDateToString(TimeSpan.FromSeconds(754)));
        Assert.Equal("59:59", UiHelper.ConvertDateToString(TimeSpan.FromHours(1) - TimeSpan.FromTicks(1)));
    }

    [Fact]
    public void Coordinates_ReadAsTextsAndLinks()
    {
        var position = new Vector2(-12.5f, 30f);

        // The wording comes from the embedded $str_coordinate_format, so this line also depends on
        // the locale import.
        Assert.Equal("X -12.5 Y 30", UiHelper.Convert2dPositionToActionButtonUiFormatString(position));
        // In the single-axis form a minus sign is set off by spaces, while a positive value
        // follows the colon directly.
        Assert.Equal("X: - 12.5", UiHelper.Convert2dUiFormat_Position_X(position));
        Assert.Equal("Y:30", UiHelper.Convert2dUiFormat_Position_Y(position));
        // The overload taking a position adds the underline itself; the one taking a text wraps it
        // in the link alone.
        Assert.Equal("<u><link=\"position\">(-12.5, 30)</link></u>", UiHelper.GeneratePositionLink(position));
        Assert.Equal("<link=\"position\">here</link>", UiHelper.GeneratePositionLink("here"));
        Assert.Equal("Power : 1,200", UiHelper.ConverterTitleAndValue("$str_ui_power", "1,200"));
    }

    /// <summary>
    /// The lower bound belongs to a band and the upper one does not: 4,999 gives "~ 5000" and 5,000
    /// gives "5000 ~ 10000". Zero and below show nothing, and the last band is open, with its
    /// trailing space part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(-10L, "")]
    [InlineData(0L, "")]
    [InlineData(1L, "~ 5000")]
    [InlineData(4_999L, "~ 5000")]
    [InlineData(5_000L, "5000 ~ 10000")]
    [InlineData(19_999L, "10000 ~ 20000")]
    [InlineData(20_000L, "20000 ~ 50000")]
    [InlineData(99_999L, "50000 ~ 100000")]
    [InlineData(100_000L, "100000 ~ 500000")]
    [InlineData(999_999L, "500000 ~ 1000000")]
    [InlineData(1_000_000L, "1000000 ~ 2000000")]
    [InlineData(4_999_999L, "2000000 ~ 5000000")]
    [InlineData(5_000_000L, "5000000 ~ ")]
    public void OtherPlayersTroops_ShowAsBands(long count, string expected) => Assert.Equal(expected, UiHelper.GetApproximatelyTroopCount(count));

    /// <summary>
    /// An unknown key does not throw: the element comes back with null data and its count intact,
    /// so callers have to allow for the missing row.
    /// </summary>
    [Fact]
    public void ATroopKey_BecomesADisplayElement_WithNoRowForAnUnknownKey()
    {
        var known = UiHelper.ConvertTroopKeyToTroopDisplayElement(501, 40);
        var unknown = UiHelper.ConvertTroopKeyToTroopDisplayElement(999, 3);

        Assert.Equal((501L, 40L), (known.TroopData?.Key, known.TroopCount));
        Assert.Equal((null, 3L), (unknown.TroopData?.Key, unknown.TroopCount));
    }

    /// <summary>
    /// The first column picks the method, and extra is either a number of decimals or a delta. Zero
    /// decimals means the default of two, so 0.125 gives +12.50 %. An option whose row is not
    /// positive shows a minus for either sign of the value, but the gap colour still follows the
    /// effect: upkeep at 0.05 is red and at -0.05 green. Times are given in seconds, so 3,725 reads
    /// 01:02:05.
    /// </summary>
    [Theory]
    [InlineData("name", OptionType.AllianceMemberCountPlus, 0f, 0f, "Members")]
    [InlineData("value", OptionType.AllianceMemberCountPlus, 5f, 0f, "+5")]
    [InlineData("value", OptionType.AllianceMemberCountPlus, -3f, 0f, "-3")]
    [InlineData("value", OptionType.AllianceMemberCountPlus, 0f, 0f, "0")]
    [InlineData("value", OptionType.AllianceResearchSpeedPercent, 0.125f, 0f, "+12.50 %")]
    [InlineData("value", OptionType.ArcherStoppingRate, 3_725f, 0f, "+01:02:05")]
    [InlineData("value", OptionType.ArcherStoppingRate, -60f, 0f, "00:01:00")]
    [InlineData("value", OptionType.ArcherStoppingRate, 90_000f, 0f, "+01d 01:00:00")]
    [InlineData("value", OptionType.ArcherStoppingRate, 86_400f, 0f, "+01d 00:00:00")]
    [InlineData("value", OptionType.ArcherStoppingRate, 86_399f, 0f, "+23:59:59")]
    [InlineData("decimals", OptionType.AllianceResearchSpeedPercent, 0.125f, 1f, "+12.5 %")]
    [InlineData("decimals", OptionType.AllianceResearchSpeedPercent, 0.125f, 0f, "+12.50 %")]
    [InlineData("decimals", OptionType.ArmyMaintenanceCostPercent, 0.05f, 0f, "-5.00 %")]
    [InlineData("decimals", OptionType.ArmyMaintenanceCostPercent, -0.05f, 0f, "-5.00 %")]
    [InlineData("decimals", OptionType.ArcherStoppingRate, 60f, 1f, "")]
    [InlineData("only", OptionType.AllianceResearchSpeedPercent, 0.125f, 0f, "12.50 %")]
    [InlineData("only", OptionType.AllianceMemberCountPlus, 7f, 0f, "7")]
    [InlineData("only", OptionType.ArcherStoppingRate, 60f, 0f, "+00:01:00")]
    [InlineData("full", OptionType.AllianceMemberCountPlus, 5f, 0f, "Members +5")]
    [InlineData("full decimals", OptionType.ArmyMaintenanceCostPercent, 0.05f, 1f, "Upkeep -5.0 %")]
    [InlineData("gap", OptionType.AllianceResearchSpeedPercent, 0.1f, 0f, "<color=#08FF08>+10.00 %</color>")]
    [InlineData("gap", OptionType.AllianceMemberCountPlus, -2f, 0f, "<color=#FF0808>-2</color>")]
    [InlineData("gap", OptionType.ArmyMaintenanceCostPercent, 0.05f, 0f, "<color=#FF0808>-5.00 %</color>")]
    [InlineData("gap", OptionType.ArmyMaintenanceCostPercent, -0.05f, 0f, "<color=#08FF08>-5.00 %</color>")]
    [InlineData("gap", OptionType.AllianceMemberCountPlus, 0f, 0f, "")]
    [InlineData("gap", OptionType.ArcherStoppingRate, 5f, 0f, "")]
    [InlineData("delta", OptionType.AllianceMemberCountPlus, 10f, 2f, "Members +10   <color=#08FF08>+2</color>")]
    [InlineData("name", OptionType.AllianceRallyMemberCountPlus, 0f, 0f, "")]
    [InlineData("value", OptionType.AllianceRallyMemberCountPlus, 1f, 0f, "")]
    [InlineData("only", OptionType.AllianceRallyMemberCountPlus, 1f, 0f, "")]
    [InlineData("full", OptionType.AllianceRallyMemberCountPlus, 1f, 0f, "")]
    [InlineData("gap", OptionType.AllianceRallyMemberCountPlus, 1f, 0f, "")]
    [InlineData("delta", OptionType.AllianceRallyMemberCountPlus, 1f, 1f, "")]
    public void OptionTexts_FollowTheFirstRowsFormatAndDirection(string text, OptionType type, float value, float extra, string expected)
    {
        // Labels not listed fall through to the delta method, so a misspelt label in a data row
        // would test that method instead of failing as unknown.
        var shown = text switch
        {
            "name" => UiHelper.GetOptionTypeNameString(type),
            "value" => UiHelper.GetOptionTypeValueString(type, value),
            "decimals" => UiHelper.GetOptionTypeValueString(type, value, (int)extra),
            "only" => UiHelper.GetOptionTypeOnlyValueString(type, value),
            "full" => UiHelper.GetOptionTypeFullText(type, value),
            "full decimals" => UiHelper.GetOptionTypeFullText(type, value, (int)extra),
            "gap" => UiHelper.GetOptionTypeGapString(type, value),
            _ => UiHelper.GetOptionTypeFullTextWithDelta(type, value, extra),
        };

        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// The price turns red only when it exceeds the stock: 1,000 against 1,000 stays plain and
    /// 1,001 does not. Stone has no record for this user and counts as zero, so a price of 1 is
    /// already too much.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Gold, 500L, "500", "1,000")]
    [InlineData(ResourceType.Food, 1_000L, "1,000", "1,000")]
    [InlineData(ResourceType.Wood, 1_001L, "<color=#FF0808>1,001</color>", "1,000")]
    [InlineData(ResourceType.Stone, 1L, "<color=#FF0808>1</color>", "0")]
    public void Prices_TurnRedWhenTheLocalPlayersStockIsShort(ResourceType type, long price, string expected, string stock)
    {
        SignInWithPoints(gold: 1_000, food: 1_000, wood: 1_000);

        Assert.Equal(expected, UiHelper.GetResourcePriceColored(price, type));
        // The overload taking a name must ignore case, as the name is passed in capitals here.
        Assert.Equal(expected, UiHelper.GetResourcePriceColored(price, type.ToString().ToUpperInvariant()));
        Assert.Equal(stock, UiHelper.GetResourceQuantity(type).ToString("N0"));
    }

    /// <summary>
    /// Resources without a stock are refused with an exception and not treated as zero. The message
    /// is compared exactly, with no space before the type name.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.ElementalOre)]
    [InlineData(ResourceType.None)]
    public void OnlyTheFiveStockResources_HaveKeysAndStocks(ResourceType type)
    {
        Assert.Throws<NotSupportedException>(() => UiHelper.GetResourceLocaleKey(type));
        var refused = Assert.Throws<NotSupportedException>(() => UiHelper.GetResourceQuantity(type));
        Assert.Equal("GetResourceQuantity Not supported ResourceType" + type, refused.Message);
        Assert.Throws<NotSupportedException>(() => UiHelper.GetResourcePriceColored(1, type));
    }

    [Fact]
    public void AResourceNameOutsideTheEnumeration_IsRefused()
    {
        Assert.Throws<ArgumentException>(() => UiHelper.GetResourcePriceColored(1, "Mana"));
        // Unlike resource names, rarity names are case-sensitive: "rare" is refused although Rare
        // exists.
        Assert.Throws<ArgumentException>(() => UiHelper.GetItemBackgroundImageName("rare"));
    }

    [Theory]
    [InlineData(ResourceType.Gold, "$str_ui_gold")]
    [InlineData(ResourceType.Food, "$str_ui_food")]
    [InlineData(ResourceType.Wood, "$str_ui_wood")]
    [InlineData(ResourceType.Iron, "$str_ui_iron")]
    [InlineData(ResourceType.Stone, "$str_ui_stone")]
    public void ResourceNames_HaveTheirKeys(ResourceType type, string key) => Assert.Equal(key, UiHelper.GetResourceLocaleKey(type));

    /// <summary>
    /// The first and last cases fix the suffixes 1 and 7, and the name and enum overloads have to
    /// agree on them.
    /// </summary>
    [Theory]
    [InlineData("Common", "slot_back/stackable/slot_back_stackable_1")]
    [InlineData("Absolute", "slot_back/stackable/slot_back_stackable_7")]
    public void ItemSlotBackgrounds_AreNumberedFromOne(string rarity, string path)
    {
        Assert.Equal(path, UiHelper.GetItemBackgroundImageName(rarity));
        Assert.Equal(path, UiHelper.GetItemBackgroundImageName(Enum.Parse<RarityType>(rarity)));
    }

    /// <summary>
    /// Blocked and the undefined value 8 do not throw; they give the bare prefix with no shape
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(GemType.Triangle, "11_inven/gemslot/empty_gem_bg_triangle")]
    [InlineData(GemType.Pentagon, "11_inven/gemslot/empty_gem_bg_pentagon")]
    [InlineData(GemType.Blocked, "11_inven/gemslot/empty_gem_bg_")]
    [InlineData((GemType)8, "11_inven/gemslot/empty_gem_bg_")]
    public void EmptyGemSlots_ShowTheirShape(GemType type, string path) => Assert.Equal(path, UiHelper.GetEmptyGemShapeImage(type));

    /// <summary>
    /// Falling back to the full type and value name keeps a missing translation visible. Common has
    /// no row at all, while Unique and Legendary have rows that do not qualify.
    /// </summary>
    [Theory]
    [InlineData(RarityType.Rare, "$str_rarity_rare")]
    [InlineData(RarityType.Unique, "Varnis.Data.RarityType.Unique")]
    [InlineData(RarityType.Legendary, "Varnis.Data.RarityType.Legendary")]
    [InlineData(RarityType.Common, "Varnis.Data.RarityType.Common")]
    public void EnumerationValues_HaveTheirTablesKey_OrTheirFullName(RarityType value, string key) => Assert.Equal(key, UiHelper.GetEnumLocaleKey(value));

    /// <summary>
    /// The flag is spelled out in lower case because formatting a bool directly would write "True",
    /// which is not a valid XML boolean.
    /// </summary>
    private static string Option(long key, OptionType type, NumberFormatType format, bool positive, string name) =>
        TableRows.Row<OptionEnumData>(key, $"<DisplayName>{name}</DisplayName><IsPositive>{(positive ? "true" : "false")}</IsPositive><NumberFormat>{format}</NumberFormat><Type>{type}</Type>");

    /// <summary>
    /// Makes user 1 the local player and gives them three stocks. The fourth record belongs to user
    /// 2, so its 7 must not turn up in any stock read for the local player.
    /// </summary>
    private void SignInWithPoints(long gold, long food, long wood)
    {
        My.SetComplete(Me);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        _host.Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 11, Key = 10_000, Quantity = gold, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 12, Key = 10_001, Quantity = food, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 13, Key = 10_002, Quantity = wood, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 14, Key = 10_003, Quantity = 7, UserInstanceId = 2 },
        ]);
    }
}
