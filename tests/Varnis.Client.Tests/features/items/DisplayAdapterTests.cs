/*
 * Checks how rewards, received results and shop contents are turned into icon, title, frame, value
 * and effect by three adapters: RewardManipulator, RewardResultManipulator and SellingManipulator.
 * The constructor fills the host's tables and texts with a few rows, and each test wraps a small
 * record in an adapter, which finds the matching row by kind and key. The same row can give
 * different answers in different adapters, so the expected values are listed for each adapter
 * separately. ResourcePathData, which picks resource icons, is tested against the same point rows.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class DisplayAdapterTests : IDisposable
{
    /// <summary>
    /// The keys are constants because attribute arguments such as those of InlineData must be known
    /// at compile time. Tests and table rows share them, so a changed key stays in step on both
    /// sides.
    /// </summary>
    private const long Hero = 1;
    private const long Box = 200010;
    private const long Piece = 200011;
    private const long Crown = 300001;
    private const long Gem = 400;
    private const long Gear = 500;
    private const long Troop = 600;
    private const long DailyPoint = 10009;
    private readonly ItemsHost _host = new();

    public DisplayAdapterTests()
    {
        // The crown's name and the tooltip keys have no text here on purpose of the expectations
        // below: a key without a text is shown as the key itself, as in "$str_premium_crown". The
        // placeholder {value1} is filled from the row's Value1, giving "Box of 1500".
        _host.WithTexts(
            ("$str_hero_a", "Aria"),
            ("$str_item_box", "Box of {value1}"),
            ("$str_point_wood", "Wood"),
            ("$str_point_vip", "VIP points"),
            ("$str_gem_red", "Red gem"),
            ("$str_gear_helm", "Helm"),
            ("$str_troop_t3", "Shieldbearer"));
        // NeedPointKey is the link from the hero to its piece. The search for a piece's hero runs
        // over this column, so the box, which no unit names, has no hero.
        Import(_host.Tables.Unit,
            Row<UnitData>(("Key", Hero), ("ResourceKey", "aria"), ("Rarity", "Rare"), ("DisplayName", "$str_hero_a"), ("NeedPointKey", Piece)));
        // The piece carries two special cases: a rooted icon path, which must be refused, and the
        // format "Hide", which must suppress its value text.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Box), ("Type", "Box"), ("IconPath", "stackable/box/box_01"), ("Rarity", "Unique"), ("DisplayName", "$str_item_box"), ("Value1", 1500), ("TooptipDescription", "$str_tip_box")),
            Row<StackableData>(("Key", Piece), ("Type", "Fragment"), ("IconPath", "/etc/passwd"), ("ValueDisplayFormat", "Hide")));
        Import(_host.Tables.PremiumStackable,
            Row<PremiumStackableData>(("Key", Crown), ("IconPath", "premium/crown"), ("Rarity", "Legendary"), ("DisplayName", "$str_premium_crown"), ("TooptipDescription", "$str_tip_crown")));
        // These rows differ in what they leave out. Gold has no name and no button icon, iron has
        // a path that climbs upwards with "..", and stone and food have no row at all, which
        // forces their built-in icons.
        Import(_host.Tables.Point,
            Row<PointData>(("Key", 10000), ("Type", "Cash"), ("IconPath", "icon/point/gold")),
            Row<PointData>(("Key", 10002), ("Type", "Resource"), ("IconPath", "icon/point/wood"), ("ButtonIconPath", "icon/button/wood"), ("DisplayName", "$str_point_wood")),
            Row<PointData>(("Key", 10003), ("Type", "Resource"), ("IconPath", "icon/point/../../iron")),
            Row<PointData>(("Key", 10007), ("Type", "Etc"), ("IconPath", "icon/point/vip"), ("DisplayName", "$str_point_vip")),
            Row<PointData>(("Key", DailyPoint), ("Type", "DailyPoint"), ("IconPath", "icon/point/daily")));
        Import(_host.Tables.Gem, Row<GemData>(("Key", Gem), ("IconPath", "gem/red"), ("Rarity", "Rare"), ("Str_name", "$str_gem_red")));
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", Gear), ("IconPath", "gear/helm"), ("Rarity", "Mythic"), ("DisplayName", "$str_gear_helm")));
        // The troop has no icon path. Its picture name is put together from category and tier:
        // Infantry and 3 give "troop_thumbnail_infantry_T3".
        Import(_host.Tables.Troop, Row<TroopData>(("Key", Troop), ("TroopCategory", "Infantry"), ("Tier", 3), ("DisplayName", "$str_troop_t3")));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(RewardRandomType.Hero, Hero, "hero/thumbnail/thumbnail_aria", "Aria", "slot_back/stackable/slot_back_stackable_3", ReceivingEffectType.Hero)]
    [InlineData(RewardRandomType.Stackable, Box, "stackable/box/box_01", "Box of 1500", "slot_back/stackable/slot_back_stackable_4", ReceivingEffectType.Box)]
    [InlineData(RewardRandomType.Point, 10002, "icon/point/wood", "Wood", "", ReceivingEffectType.ResourceWood)]
    [InlineData(RewardRandomType.Point, 10007, "icon/point/vip", "VIP points", "", null)]
    [InlineData(RewardRandomType.Point, DailyPoint, "icon/point/daily", "", "", ReceivingEffectType.Exp)]
    [InlineData(RewardRandomType.Gem, Gem, "gem/red", "Red gem", "slot_back/stackable/slot_back_stackable_3", ReceivingEffectType.Gem)]
    [InlineData(RewardRandomType.LordGear, Gear, "gear/helm", "Helm", "slot_back/stackable/slot_back_stackable_6", ReceivingEffectType.LordGear)]
    [InlineData(RewardRandomType.Troop, Troop, "troops/thumbnail/troop_thumbnail_infantry_T3", "Shieldbearer", "", ReceivingEffectType.Power)]
    [InlineData(RewardRandomType.Hero, 99, "", "", "", ReceivingEffectType.Hero)]
    public void ARewardRow_IsShownByItsKind(RewardRandomType kind, long id, string icon, string title, string frame, ReceivingEffectType? effect)
    {
        // The second argument multiplies the row's quantity: 3 times 10 gives the 30 expected
        // below.
        var reward = new RewardManipulator(new RewardRandomData { Key = 1, Type = kind, RewardId = id, Quantity = 3 }, 10);

        // The frame number follows the row's rarity: Rare gives 3, Unique 4 and Mythic 6. Hero 99
        // has no row and yields empty texts, yet its effect is still Hero, because that depends on
        // the kind.
        Assert.Equal((icon, title, frame), (reward.IconPath, reward.Title, reward.SlotBackImagePath));
        Assert.Equal(30, reward.Quantity);
        if (effect is { } expected)
        {
            Assert.Equal(expected, reward.ReceivingEffectType);
        }
        else
        {
            // A null in the data stands for a point without an effect. Point 10007 has the type
            // Etc, and reading its effect throws instead of returning a default.
            Assert.Throws<NotImplementedException>(() => reward.ReceivingEffectType);
        }
    }

    [Theory]
    [InlineData(RewardRandomType.None)]
    [InlineData(RewardRandomType.Random)]
    [InlineData(RewardRandomType.LordExp)]
    [InlineData(RewardRandomType.UserTitle)]
    public void ARewardRowOfAKindWithoutFaces_ShowsNothing_AndHasNoEffect(RewardRandomType kind)
    {
        // Debug lines have to be switched on, or the notes counted below would not be written.
        Configuration.NoDebugLog = false;
        // The id is that of the box, which does have a row. Empty results therefore show that the
        // kind decides and that the id is not looked up among the items.
        var reward = new RewardManipulator(new RewardRandomData { Key = 1, Type = kind, RewardId = Box, Quantity = 1 }, 1);

        Assert.Equal(("", "", "", ""), (reward.IconPath, reward.Title, reward.SlotBackImagePath, reward.ValueText));
        Assert.False(reward.ValueVisible);
        Assert.Throws<NotImplementedException>(() => reward.ReceivingEffectType);
        // The developer's note is a debug line, not a warning.
        var notes = _host.Log.Containing("추가 작업이 필요한뎁쇼 : " + kind);
        // All the reads above together leave exactly two notes for this kind, so a property that
        // starts or stops writing one breaks the count.
        Assert.Equal(2, notes.Count);
        Assert.DoesNotContain(notes, static line => line.Contains("WARNING", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(RewardResultType.Hero, Hero, "hero/thumbnail/thumbnail_aria", "Aria", "slot_back/stackable/slot_back_stackable_3", RarityType.Rare, ReceivingEffectType.Hero)]
    [InlineData(RewardResultType.Point, 10002, "icon/point/wood", "NO_TITLE", "", RarityType.Common, ReceivingEffectType.ResourceWood)]
    [InlineData(RewardResultType.Point, 10000, "icon/point/gold", "NO_TITLE", "", RarityType.Common, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.Point, 10007, "icon/point/vip", "NO_TITLE", "", RarityType.Common, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.PremiumStackable, Crown, "premium/crown", "NO_TITLE", "", RarityType.Legendary, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.Stackable, Box, "stackable/box/box_01", "Box of 1500", "slot_back/stackable/slot_back_stackable_4", RarityType.Unique, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.LordGear, Gear, "gear/helm", "Helm", "slot_back/stackable/slot_back_stackable_6", RarityType.Mythic, ReceivingEffectType.LordGear)]
    [InlineData(RewardResultType.Gem, Gem, "gem/red", "Red gem", "slot_back/stackable/slot_back_stackable_3", RarityType.Rare, ReceivingEffectType.Gem)]
    [InlineData(RewardResultType.Troop, Troop, "troops/thumbnail/troop_thumbnail_infantry_T3", "NO_TITLE", "troops/rarity/troop_square/rarity_troop_T3", RarityType.Common, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.LordExp, 1, "", "NO_TITLE", "", RarityType.Common, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.UserTitle, 1, "", "NO_TITLE", "", RarityType.Common, ReceivingEffectType.Box)]
    [InlineData(RewardResultType.Stackable, 777, "", "", "", RarityType.Common, ReceivingEffectType.Box)]
    public void AReceivedResult_IsShownByItsKind(RewardResultType kind, long key, string icon, string title, string frame, RarityType rarity, ReceivingEffectType effect)
    {
        // DeltaCount is the new quantity less the previous one: 12 - 7 = 5.
        var result = new RewardResultManipulator(new RewardResult { Type = kind, DataKey = key, PreviousQuantity = 7, Quantity = 12 });

        // Kinds without a title give "NO_TITLE", but an item whose row is missing, such as 777,
        // gives an empty title. A troop takes its frame from its tier, T3, and not from a rarity.
        Assert.Equal((icon, title, frame), (result.IconPath, result.Title, result.SlotBackImagePath));
        // Unlike a reward row, a result always has an effect in these cases: point 10007 falls
        // back to Box here where RewardManipulator throws, and a troop gives Box instead of Power.
        Assert.Equal((rarity, effect, 5), (result.Rarity, result.ReceivingEffectType, result.DeltaCount));
    }

    // A row of the collected rewards names every kind that has a row, where the title keeps its fallback mark.
    [Theory]
    [InlineData(RewardResultType.Hero, Hero, "Aria")]
    [InlineData(RewardResultType.Point, 10002, "Wood")]
    [InlineData(RewardResultType.Point, 10007, "VIP points")]
    [InlineData(RewardResultType.Point, 10000, "")]
    [InlineData(RewardResultType.Point, 99999, "")]
    [InlineData(RewardResultType.PremiumStackable, Crown, "$str_premium_crown")]
    [InlineData(RewardResultType.Stackable, Box, "Box of 1500")]
    [InlineData(RewardResultType.LordGear, Gear, "Helm")]
    [InlineData(RewardResultType.Gem, Gem, "Red gem")]
    [InlineData(RewardResultType.Troop, Troop, "Shieldbearer")]
    [InlineData(RewardResultType.LordExp, 1, "")]
    [InlineData(RewardResultType.UserTitle, 1, "")]
    public void AReceivedResult_IsNamedByItsOwnRow(RewardResultType kind, long key, string name) =>
        Assert.Equal(name, new RewardResultManipulator(new RewardResult { Type = kind, DataKey = key, PreviousQuantity = 0, Quantity = 1000 }).Name);

    [Theory]
    [InlineData(RewardResultType.Hero, Hero, "hero/thumbnail/thumbnail_aria", "Aria", "$str_hero_a", "slot_back/stackable/slot_back_stackable_3", "")]
    [InlineData(RewardResultType.Point, 10002, "icon/point/wood", "Wood", "$str_point_wood", "", "")]
    [InlineData(RewardResultType.PremiumStackable, 0, "premium/crown", "", "$str_premium_crown", "", "$str_tip_crown")]
    [InlineData(RewardResultType.Stackable, Box, "stackable/box/box_01", "Box of 1500", "Box of 1500", "slot_back/stackable/slot_back_stackable_4", "$str_tip_box")]
    [InlineData(RewardResultType.LordGear, Gear, "gear/helm", "Helm", "$str_gear_helm", "slot_back/stackable/slot_back_stackable_6", "")]
    [InlineData(RewardResultType.Gem, Gem, "gem/red", "Red gem", "UNDEFINED", "slot_back/stackable/slot_back_stackable_3", "UNDEFINED")]
    [InlineData(RewardResultType.Troop, Troop, "", "", "UNDEFINED", "", "UNDEFINED")]
    public void AShopContent_IsShownByItsKind(RewardResultType kind, long rewardId, string icon, string title, string displayName, string frame, string tooltip)
    {
        // A premium item is found by the sale's own Key, not by RewardId. Its case passes 0 as
        // RewardId and still expects the crown's icon, name key and tooltip key.
        var key = kind == RewardResultType.PremiumStackable ? Crown : 1;
        var content = new SellingManipulator(new SellingData { Key = key, Type = kind, RewardId = rewardId, Quantity = 4 });

        // Title is the translated text while DisplayName is mostly the raw key, as with "Helm" and
        // "$str_gear_helm". An item is the exception, since its DisplayName already has the value
        // filled in. Gems and troops have "UNDEFINED" for both DisplayName and tooltip.
        Assert.Equal((icon, title, displayName, frame, tooltip), (content.IconPath, content.Title, content.DisplayName, content.SlotBackImagePath, content.TooltipDescriptionKey));
        Assert.Equal(4, content.Quantity);
    }

    [Theory]
    [InlineData(Box, "1,500", true)]
    [InlineData(Piece, "", false)]
    public void OnlyAnItemHasAValue_InEveryAdapter(long item, string text, bool visible)
    {
        // The same item goes through all three adapters, which must agree: 1500 becomes "1,500"
        // with a thousands separator, and the piece with the format "Hide" gives an empty,
        // invisible value. The hero shows that other kinds have no value.
        var reward = new RewardManipulator(new RewardRandomData { Key = 1, Type = RewardRandomType.Stackable, RewardId = item }, 1);
        var result = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = item });
        var content = new SellingManipulator(new SellingData { Key = 1, Type = RewardResultType.Stackable, RewardId = item });
        var hero = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Hero, DataKey = Hero });

        Assert.Equal((text, visible), (reward.ValueText, reward.ValueVisible));
        Assert.Equal((text, visible), (result.ValueText, result.ValueVisible));
        Assert.Equal((text, visible), (content.ValueText, content.ValueVisible));
        Assert.Equal(("", false), (hero.ValueText, hero.ValueVisible));
    }

    [Fact]
    public void AHeroPieceResult_KnowsItsHero_AndAPieceOfNoHeroGivesNone()
    {
        var piece = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = Piece });
        var box = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = Box });

        Assert.True(piece.HeroFragment);
        // The hero is found backwards, as the unit whose NeedPointKey equals the piece's key,
        // 200011.
        Assert.Equal(Hero, piece.HeroDataFromFragment!.Key);
        Assert.False(box.HeroFragment);
        Assert.Null(box.HeroDataFromFragment);
        // Asking for the hero of an item that no unit names returns null and writes one line. A
        // second line would fail Single, so reading HeroFragment must not write it too.
        Assert.Single(_host.Log.Containing("NOT EXIST : hero of piece " + Box));
    }

    [Fact]
    public void IconsFromTheTables_StayUnderTheResourceRoot()
    {
        // The two rows cover two kinds of bad path: one that starts at the file system's root and
        // one that leaves its folder through "..". Both must come out as an empty string, not as
        // an exception.
        var piece = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = Piece });
        var iron = new RewardResultManipulator(new RewardResult { Type = RewardResultType.Point, DataKey = 10003 });

        Assert.Equal(string.Empty, piece.IconPath);
        Assert.Equal(string.Empty, iron.IconPath);
        // The material name is derived from the icon, so a refused icon must leave the material
        // path empty as well.
        Assert.Equal(string.Empty, iron.ParticleMaterialPath);
        Assert.Single(_host.Log.Containing("REFUSED RESOURCE PATH : /etc/passwd"));
    }

    [Fact]
    public void APointsParticleMaterial_IsNamedAfterItsIcon_AndOtherKindsHaveNone()
    {
        // The last segment of the icon path names the material: "icon/point/wood" gives
        // "ui/material_prefab/wood". Results and reward rows must agree on it, and a shop item has
        // none.
        Assert.Equal("ui/material_prefab/wood", new RewardResultManipulator(new RewardResult { Type = RewardResultType.Point, DataKey = 10002 }).ParticleMaterialPath);
        Assert.Equal("ui/material_prefab/wood", new RewardManipulator(new RewardRandomData { Type = RewardRandomType.Point, RewardId = 10002 }, 1).ParticleMaterialPath);
        Assert.Equal(string.Empty, new SellingManipulator(new SellingData { Type = RewardResultType.Stackable, RewardId = Box }).ParticleMaterialPath);
    }

    [Theory]
    [InlineData(ResourceType.Wood, "icon/point/wood", "icon/button/wood")]
    [InlineData(ResourceType.Gold, "icon/point/gold", "")]
    [InlineData(ResourceType.Iron, "", "")]
    [InlineData(ResourceType.Stone, "stackable/rss/stackable_stone_01", "stackable/rss/stackable_stone_01")]
    [InlineData(ResourceType.Food, "stackable/rss/stackable_food_01", "stackable/rss/stackable_food_01")]
    [InlineData(ResourceType.ElementalOre, "stackable/rss/stackable_food_01", "stackable/rss/stackable_food_01")]
    public void AResourcesIcon_IsItsRowsPicture_OrTheBuiltInOneWithoutARow(ResourceType type, string icon, string button)
    {
        // A row wins even where its field is empty: gold has no button icon and gives an empty
        // string, with no fallback to a built-in picture. Only types without a row use one, and
        // ElementalOre shares the picture of food.
        Assert.Equal((icon, button), (ResourcePathData.ResourceTypeIcon(type), ResourcePathData.ResourceButtonIcon(type)));
    }

    [Fact]
    public void AResourceNamedByText_IsOneOfTheFive()
    {
        Assert.Equal("icon/point/wood", ResourcePathData.ResourceTypeIcon("Wood"));
        // The message is compared in full, spelling included, so it has to stay as it is.
        // ArgumentException adds the parameter's name to Message when it is given one, which would
        // break this comparison too.
        Assert.Equal("Invalide TroopType : Ore", Assert.Throws<ArgumentException>(() => ResourcePathData.ResourceTypeIcon("Ore")).Message);
    }
}
