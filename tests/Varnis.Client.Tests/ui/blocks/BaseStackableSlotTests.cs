/*
 * Exercises the fills of BaseStackableSlot: an item, point, troop or gear row, an owned item, a
 * reward, a received result and a shop product. The constructor imports a small set of rows into
 * the host's tables and then builds one slot; a test calls Set on it and reads pictures, texts and
 * active flags back through the helpers at the end. xUnit constructs the class anew for each case,
 * so rows or fills made in one test do not carry into the next. Several tests fill the slot twice
 * on purpose, because what a second fill clears and what it leaves standing is part of the
 * behaviour checked.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class BaseStackableSlotTests : IDisposable
{
    /// <summary>
    /// These are constants so that they can serve as InlineData arguments. The gear row below
    /// repeats 700 and 701 as literal text in its OptionKeys, so changing AttackUp or ArmyUp means
    /// changing that text too.
    /// </summary>
    private const long Box = 200010;
    private const long Speedup = 200020;
    private const long Wood = 10002;
    private const long Troop = 600;
    private const long Gear = 500;
    private const long Bare = 501;
    private const long AttackUp = 700;
    private const long ArmyUp = 701;
    /// <summary>
    /// Expected texts such as "99,999" and "1,500" need the en-US group separator. Field
    /// initialisers run in textual order, so the culture is in force before the host and the slot
    /// are made.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    /// <summary>
    /// The {value1} in the box's name is filled from the row's Value1, which gives "Box of 1500"
    /// without a group separator.
    /// </summary>
    private readonly BlocksHost _host = new(
        ("$str_item_box", "Box of {value1}"),
        ("$str_tip_box", "Opens into gold."),
        ("$str_point_wood", "Wood"),
        ("$str_troop_t3", "Shieldbearer"),
        ("$str_gear_helm", "Helm"),
        ("$str_option_attack", "Attack"),
        ("$str_option_army", "Army size"));

    private readonly BaseStackableSlot _slot;

    public BaseStackableSlotTests()
    {
        // The box has no ValueDisplayFormat and its value is written as a plain grouped number,
        // while the speedup's "Hide" suppresses its value. The speedup also has no DisplayName, so
        // its tooltip title is empty.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Box), ("Type", "Box"), ("IconPath", "stackable/box/box_01"), ("Rarity", "Unique"), ("DisplayName", "$str_item_box"), ("Value1", 1500), ("TooptipDescription", "$str_tip_box")),
            Row<StackableData>(("Key", Speedup), ("IconPath", "stackable/speedup"), ("Rarity", "Common"), ("Value1", 5), ("ValueDisplayFormat", "Hide")));
        Import(_host.Tables.Point, Row<PointData>(("Key", Wood), ("Type", "Resource"), ("IconPath", "icon/point/wood"), ("DisplayName", "$str_point_wood")));
        Import(_host.Tables.Troop, Row<TroopData>(("Key", Troop), ("TroopCategory", "Rider"), ("Tier", 3), ("DisplayName", "$str_troop_t3")));
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", "AllianceResearchSpeedPercent"), ("DisplayName", "$str_option_attack"), ("NumberFormat", "PercentOnly")),
            Row<OptionEnumData>(("Key", 2), ("Type", "AllianceMemberCountPlus"), ("DisplayName", "$str_option_army"), ("NumberFormat", "NumberOnly")));
        // Each ability finds its name and number format through the option row with the same type:
        // 0.05 is written as a percentage, 120 as a plain number.
        Import(_host.Tables.LordGearAbility,
            Row<LordGearAbilityData>(("Key", AttackUp), ("FormulaType", 1), ("OptionType", "AllianceResearchSpeedPercent"), ("Value1", 0.05)),
            Row<LordGearAbilityData>(("Key", ArmyUp), ("FormulaType", 1), ("OptionType", "AllianceMemberCountPlus"), ("Value1", 120)));
        Import(_host.Tables.LordGear,
            Row<LordGearData>(("Key", Gear), ("IconPath", "gear/helm"), ("Rarity", "Legendary"), ("DisplayName", "$str_gear_helm"), ("OptionKeys", "<long>700</long><long>701</long>")),
            Row<LordGearData>(("Key", Bare), ("IconPath", "gear/ring"), ("Rarity", "Common"), ("DisplayName", "$str_gear_helm")));
        // Called after the option and ability imports, so that the manager has their rows to build
        // from. Gear rows may come later: a test below imports one and does not repeat this call.
        _host.Items.Managers.LordGearAbilityManager.BuildLordGearAbilities();
        _slot = _host.Build<BaseStackableSlot>();
    }

    public void Dispose()
    {
        // Released in the reverse order of creation, so the client shuts down while the test
        // culture still applies.
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Shortened quantities are cut, not rounded: 123,456 gives 123.4K where rounding would give
    /// 123.5K, and 1,999,999 stays at 1.9M. A zero decimal is dropped, as in 3B. The pair 99,999
    /// and 100,000 pins the threshold.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(99_999, "99,999")]
    [InlineData(100_000, "100K")]
    [InlineData(123_456, "123.4K")]
    [InlineData(1_999_999, "1.9M")]
    [InlineData(3_000_000_000, "3B")]
    [InlineData(1_590_000_000_000, "1.5T")]
    public void AnItem_ShowsItsQuantity_InFullBelow100000_AndCutDownFromThere(long quantity, string expected)
    {
        _slot.Set(Stackable(Box), quantity);

        Assert.Equal(expected, Text(BaseStackableSlot.QuantityText));
    }

    /// <summary>
    /// Passing false hides only the backing, and the text "1,500" is still written beneath it. A
    /// row with the "Hide" format gets an empty text and no backing even when the value is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(Box, true, true, "1,500")]
    [InlineData(Box, false, false, "1,500")]
    [InlineData(Speedup, true, false, "")]
    public void AnItem_ShowsItsValueBacking_OnlyWhenAskedAndTheRowShowsValues(long key, bool displayValue, bool shown, string value)
    {
        _slot.Set(Stackable(key), 1, displayValue);

        Assert.Equal(shown, _slot.Find<Image>(BaseStackableSlot.ValueBackground)!.SceneObject.ActiveSelf);
        Assert.Equal(value, Text(BaseStackableSlot.ValueText));
    }

    /// <summary>
    /// Minutes go up to the larger unit: 120 is 2H and 2880, which is 48 hours, is 2D. A
    /// ResourceAmount is already shortened at 10,000, unlike a quantity, which stays in full below
    /// 100,000.
    /// </summary>
    [Theory]
    [InlineData("TimeMinute", 5, "5m")]
    [InlineData("TimeMinute", 120, "2H")]
    [InlineData("TimeMinute", 2880, "2D")]
    [InlineData("Percent", 25, "25%")]
    [InlineData("ResourceAmount", 10_000, "10K")]
    public void AnItemsValue_IsWrittenByItsDisplayFormat(string format, int value, string expected)
    {
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", 1), ("IconPath", "stackable/x"), ("Value1", value), ("ValueDisplayFormat", format)));

        // The display argument is left out here, so the expected visible backing also pins its
        // default to true.
        _slot.Set(Stackable(1), 3);

        Assert.Equal((expected, true), (Text(BaseStackableSlot.ValueText), ValueShown));
    }

    /// <summary>
    /// The Unique rarity selects frame 4, and the quantity comes from the record. The title is kept
    /// as finished text because it carries a value, whereas the description is kept as its key.
    /// </summary>
    [Fact]
    public void AnOwnedItem_ShowsFrameIconQuantity_AndKeepsItsTooltipTexts()
    {
        var item = new Stackable(Stackable(Box), new StackableDataRecord { InstanceId = 1, Key = Box, Quantity = 42 }, null);

        _slot.Set(item);

        Assert.Equal(
            ("slot_back/stackable/slot_back_stackable_4", "stackable/box/box_01", "42", "Box of 1500", "$str_tip_box"),
            (Sprite(BaseStackableSlot.RarityImage), Sprite(BaseStackableSlot.IconImage), Text(BaseStackableSlot.QuantityText), _slot.ToolTipTitleKey, _slot.ToolTipDescriptionKey));
    }

    /// <summary>
    /// Neither a point nor a troop brings a description, so the box's key outlives both fills while
    /// the title is replaced each time.
    /// </summary>
    [Fact]
    public void APointAndATroop_FillTheirPictures_AndKeepTheDescriptionOfTheFillBefore()
    {
        _slot.Set(Stackable(Box), 1);
        // The box fill left "1,500" on a visible backing. The point fill must empty that text as
        // well as hide the backing, which differs from an item filled with false.
        _slot.Set(_host.Tables.Point.Find(Wood)!, 250_000, displayValue: false);

        Assert.Equal(("icon/point/wood", "250K", "", false), (Sprite(BaseStackableSlot.IconImage), Text(BaseStackableSlot.QuantityText), Text(BaseStackableSlot.ValueText), ValueShown));
        Assert.Equal(("$str_point_wood", "$str_tip_box"), (_slot.ToolTipTitleKey, _slot.ToolTipDescriptionKey));

        _slot.Set(_host.Tables.Troop.Find(Troop)!, 12, displayValue: true);

        Assert.Equal(
            ("troops/rarity/troop_square/rarity_troop_T3", "troops/thumbnail/troop_thumbnail_rider_T3", "12", true, "$str_troop_t3"),
            (Sprite(BaseStackableSlot.RarityImage), Sprite(BaseStackableSlot.IconImage), Text(BaseStackableSlot.QuantityText), ValueShown, _slot.ToolTipTitleKey));
    }

    /// <summary>
    /// Each ability gives one line ending in a line break, the last one included. A gear without
    /// options gives an empty description, so here the text of the earlier fill does not survive.
    /// </summary>
    [Theory]
    [InlineData(Gear, "slot_back/stackable/slot_back_stackable_5", "Attack +{0}\nArmy size +120\n")]
    [InlineData(Bare, "slot_back/stackable/slot_back_stackable_1", "")]
    public void AGear_ShowsNoQuantity_AndDescribesItsAbilitiesLineByLine(long key, string frame, string lines)
    {
        // The percentage is the culture's own percent form of 0.05 (its number of decimals differs between cultures).
        var description = string.Format(CultureInfo.InvariantCulture, lines, 0.05f.ToString("P", CultureInfo.CurrentCulture));
        // Puts a quantity, a value and a description into the slot first, so the empty results
        // below prove that the gear fill clears them.
        _slot.Set(Stackable(Box), 7);

        _slot.Set(_host.Tables.LordGear.Find(key)!);

        Assert.Equal((frame, "", "", false), (Sprite(BaseStackableSlot.RarityImage), Text(BaseStackableSlot.QuantityText), Text(BaseStackableSlot.ValueText), ValueShown));
        Assert.Equal(("$str_gear_helm", description), (_slot.ToolTipTitleKey, _slot.ToolTipDescriptionKey));
    }

    /// <summary>
    /// Option 999 has no ability row. It is skipped and logged once, and the following option 701
    /// still gets its line.
    /// </summary>
    [Fact]
    public void AGearOptionWithoutAnAbility_IsLeftOut_AndReported()
    {
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", Gear), ("IconPath", "gear/helm"), ("OptionKeys", "<long>999</long><long>701</long>")));

        _slot.Set(_host.Tables.LordGear.Find(Gear)!);

        Assert.Equal("Army size +120\n", _slot.ToolTipDescriptionKey);
        Assert.Single(_host.Log.Containing("NOT EXIST : lord gear ability 999"));
    }

    /// <summary>
    /// Reward quantities are neither grouped nor shortened: 1500 reads "1500". In the point case
    /// the expected frame 1 is the one left by the Common speedup filled beforehand, since a point
    /// reward does not touch the frame.
    /// </summary>
    [Theory]
    [InlineData(RewardRandomType.Stackable, Box, 1500, "1500", "stackable/box/box_01", "slot_back/stackable/slot_back_stackable_4")]
    [InlineData(RewardRandomType.Point, Wood, 30, "30", "icon/point/wood", "slot_back/stackable/slot_back_stackable_1")]
    public void ARewardRow_ShowsItsQuantityAsAPlainNumber_AndAFrameOnlyForItems(RewardRandomType kind, long id, int quantity, string text, string icon, string frame)
    {
        _slot.Set(Stackable(Speedup), 1);

        _slot.Set(new RewardManipulator(new RewardRandomData { Key = 1, Type = kind, RewardId = id, Quantity = quantity }, 1));

        Assert.Equal((text, icon, frame, false), (Text(BaseStackableSlot.QuantityText), Sprite(BaseStackableSlot.IconImage), Sprite(BaseStackableSlot.RarityImage), ValueShown));
    }

    /// <summary>
    /// The amount shown is the difference between the two quantities, 2000 - 500 = 1500, and not
    /// the new total.
    /// </summary>
    [Fact]
    public void AReceivedResult_ShowsWhatItAdded_AsAPlainNumber()
    {
        _slot.Set(new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = Box, PreviousQuantity = 500, Quantity = 2000 }));

        Assert.Equal(
            ("1500", "stackable/box/box_01", "slot_back/stackable/slot_back_stackable_4", "Box of 1500", "$str_tip_box"),
            (Text(BaseStackableSlot.QuantityText), Sprite(BaseStackableSlot.IconImage), Sprite(BaseStackableSlot.RarityImage), _slot.ToolTipTitleKey, _slot.ToolTipDescriptionKey));
    }

    /// <summary>
    /// A gear product empties the quantity although the product says 4. The hero product changes
    /// nothing, so the speedup's icon, its 9 and its empty title remain.
    /// </summary>
    [Theory]
    [InlineData(RewardResultType.Stackable, Box, "stackable/box/box_01", "4", "$str_item_box")]
    [InlineData(RewardResultType.Point, Wood, "icon/point/wood", "4", "$str_point_wood")]
    [InlineData(RewardResultType.LordGear, Gear, "gear/helm", "", "$str_gear_helm")]
    [InlineData(RewardResultType.Hero, 1, "stackable/speedup", "9", "")]
    public void AShopProduct_IsShownByItsItemPointOrGearRow_AndLeavesTheSlotOtherwise(RewardResultType kind, long id, string icon, string quantity, string titleSource)
    {
        _slot.Set(Stackable(Speedup), 9);

        _slot.Set(new SellingManipulator(new SellingData { Key = 1, Type = kind, RewardId = id, Quantity = 4 }));

        Assert.Equal((icon, quantity), (Sprite(BaseStackableSlot.IconImage), Text(BaseStackableSlot.QuantityText)));
        // The box's title is stored with its value filled in, so its key is swapped for the
        // finished text; the other titles are compared as keys.
        Assert.Equal(titleSource == "$str_item_box" ? "Box of 1500" : titleSource, _slot.ToolTipTitleKey);
    }

    /// <summary>
    /// OnClick only requests the tooltip, which opens during the next step. That is why two clicks
    /// give one window, and why it carries the box's texts although the first click came while the
    /// speedup was shown.
    /// </summary>
    [Fact]
    public void TwoTapsInOneFrame_OpenTheTooltipOnce_WithTheTextsOfTheLastFill()
    {
        var opened = 0;
        // Counts tooltips alone, so another window opening in the same step would not disturb the
        // result.
        _host.Registry.OnUiOpen += window => opened += window is Tooltip ? 1 : 0;
        _slot.Set(Stackable(Speedup), 1);

        _slot.OnClick();
        _slot.Set(Stackable(Box), 1);
        _slot.OnClick();
        _host.Step();

        Assert.Equal(1, opened);
        var tooltip = _host.Registry.Find<Tooltip>(null)!;
        Assert.Equal("Box of 1500", tooltip.Find<TextLabel>(Tooltip.Title)!.Text);
        // The slot holds the key "$str_tip_box"; the translated sentence appears only in the
        // tooltip's label.
        Assert.Equal("Opens into gold.", tooltip.Find<TextLabel>(Tooltip.Description)!.Text);
        // The slot passes its root rect through shared static state, so the rect found there must
        // be this slot's own.
        Assert.Same(_slot.Find<RectTransform>(BaseStackableSlot.Root), UiParameterContainer.BaseControlRect);
    }

    private bool ValueShown => _slot.Find<Image>(BaseStackableSlot.ValueBackground)!.SceneObject.ActiveSelf;

    /// <summary>
    /// Looks the row up at each call, so rows imported inside a test are found as well as those
    /// from the constructor.
    /// </summary>
    private StackableData Stackable(long key) => _host.Tables.Stackable.Find(key)!;

    private string Text(string name) => _slot.Find<TextLabel>(name)!.Text;

    private string? Sprite(string name) => _slot.Find<Image>(name)!.SpritePath;
}
