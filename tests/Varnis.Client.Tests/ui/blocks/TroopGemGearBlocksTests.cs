/*
 * Checks the slots for troops, traps, gems and lord gear, mostly by the picture paths they derive
 * from a table row. The constructor imports two contrasting rows per table, and each test builds
 * its own slot, fills it with one of them and reads the controls back by name. Troops and traps
 * share a table and are told apart by their category. Filling with nothing, or with a record whose
 * row does not exist, must leave a slot as it was.
 */
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class TroopGemGearBlocksTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public TroopGemGearBlocksTests()
    {
        // The second row is a trap by its TroopCategory, and its TroopType leads to the "AS" in
        // the expected picture names.
        Import(_host.Tables.Troop,
            Row<TroopData>(("Key", 1), ("TroopCategory", "Ranged"), ("TroopType", "RangedArcher"), ("Tier", 5), ("TroopGroup", "User")),
            Row<TroopData>(("Key", 2), ("TroopCategory", "Trap"), ("TroopType", "AntiSiegeWeaponTrap"), ("Tier", 2)));
        // The level 0 gem is the case whose frame is not shown.
        Import(_host.Tables.Gem,
            Row<GemData>(("Key", 3), ("IconPath", "gem/ruby"), ("Level", 3)),
            Row<GemData>(("Key", 4), ("IconPath", "gem/dust"), ("Level", 0)));
        // Gear 6 has no TagKey, so its tag must be hidden.
        Import(_host.Tables.LordGear,
            Row<LordGearData>(("Key", 5), ("IconPath", "gear/crown"), ("Rarity", "Unique"), ("Tier", 2), ("TagKey", 9)),
            Row<LordGearData>(("Key", 6), ("IconPath", "gear/ring"), ("Rarity", "Common"), ("Tier", 1)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tier is written with two digits in the numeral's path ("05") but with one in the frame's
    /// ("T5"). Traps use the troops' numeral and frame pictures, while their icon and thumbnail
    /// come from the trap folders.
    /// </summary>
    [Theory]
    [InlineData(1, "troops/number/rome_text_05", "troops/rarity/troop_square/rarity_troop_T5", "troops/trooptype_icon/ranger_icon_A", "troops/thumbnail/troop_thumbnail_ranged_T5")]
    [InlineData(2, "troops/number/rome_text_02", "troops/rarity/troop_square/rarity_troop_T2", "trap/icon/trap_icon_AS", "trap/thumbnail/trap_thumbnail_AS_T2")]
    public void ATroopSlot_ShowsTroopsAndTraps_ByTheirOwnPictures(long key, string tier, string frame, string type, string thumbnail)
    {
        var slot = _host.Build<BaseTroopSlot>();

        slot.Set(_host.Tables.Troop.Find(key));

        Assert.Equal((tier, frame, type, thumbnail), (Sprite(slot, BaseTroopSlot.TierImage), Sprite(slot, BaseTroopSlot.FrameImage), Sprite(slot, BaseTroopSlot.TypeIcon), Sprite(slot, BaseTroopSlot.Thumbnail)));

        // A null row is accepted and ignored, so the thumbnail of the previous fill is still
        // there.
        slot.Set(null);
        Assert.Equal(thumbnail, Sprite(slot, BaseTroopSlot.Thumbnail));
    }

    /// <summary>
    /// The same row gives the same four pictures as in BaseTroopSlot, but they are read through
    /// BaseTrapSlot's own control names, which must match its template.
    /// </summary>
    [Fact]
    public void ATrapSlot_FillsTheTrapNamedControls()
    {
        var slot = _host.Build<BaseTrapSlot>();

        slot.Set(_host.Tables.Troop.Find(2)!);

        Assert.Equal(
            ("troops/number/rome_text_02", "troops/rarity/troop_square/rarity_troop_T2", "trap/icon/trap_icon_AS", "trap/thumbnail/trap_thumbnail_AS_T2"),
            (Sprite(slot, BaseTrapSlot.TierImage), Sprite(slot, BaseTrapSlot.FrameImage), Sprite(slot, BaseTrapSlot.TypeIcon), Sprite(slot, BaseTrapSlot.Thumbnail)));
    }

    /// <summary>
    /// At level 0 the frame still receives a path, gem_frame_00, but its object is inactive.
    /// Looking at the path alone would miss that.
    /// </summary>
    [Theory]
    [InlineData(3, "forge/gem_frame/gem_frame_03", "gem/ruby", true)]
    [InlineData(4, "forge/gem_frame/gem_frame_00", "gem/dust", false)]
    public void AGem_ShowsItsLevelFrame_ExceptAtLevel0(long key, string frame, string icon, bool framed)
    {
        var slot = _host.Build<BaseGemSlot>();

        slot.Set(new Gem(new GemDataRecord { InstanceId = 1, DataKey = key }, null));

        Assert.Equal((frame, icon, framed), (Sprite(slot, BaseGemSlot.FrameImage), Sprite(slot, BaseGemSlot.Icon), slot.Find<Image>(BaseGemSlot.FrameImage)!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The slot is first filled from a table row, so that the two fills after it have a picture
    /// they could wrongly clear.
    /// </summary>
    [Fact]
    public void NoGem_LeavesTheGemSlotAsItWas()
    {
        var slot = _host.Build<BaseGemSlot>();
        slot.Set(_host.Tables.Gem.Find(3));

        // Set also takes a gem row, so the cast is needed to say which overload receives the null.
        slot.Set((Gem?)null);
        // No gem row has key 404, so this gem exists but leads to no data.
        slot.Set(new Gem(new GemDataRecord { InstanceId = 1, DataKey = 404 }, null));

        Assert.Equal("gem/ruby", Sprite(slot, BaseGemSlot.Icon));
    }

    /// <summary>
    /// An instance id of 0 marks a gear the player does not have. Enhancement 0 gives an empty text
    /// instead of "+0", and the tier is written behind an "R". Ownership and tag are independent:
    /// gear 6 appears both owned and not owned, untagged each time.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3, "+3", "R2", "slot_back/stackable/slot_back_stackable_4", true, true)]
    [InlineData(6, 0, 0, "", "R1", "slot_back/stackable/slot_back_stackable_1", false, true)]
    [InlineData(5, 0, 1, "+1", "R2", "slot_back/stackable/slot_back_stackable_4", true, true)]
    [InlineData(6, 1, 0, "", "R1", "slot_back/stackable/slot_back_stackable_1", false, false)]
    public void AGear_ShowsEnhancementTierTag_AndWhetherThePlayerHasIt(long key, int notOwned, int enhanced, string enhance, string tier, string frame, bool tagged, bool owned)
    {
        var slot = _host.Build<BaseLordGearSlot>();

        // Any id other than 0 would do in place of 44; only the zero is significant to the slot.
        slot.Set(new LordGear(new LordGearDataRecord { InstanceId = notOwned == 1 ? 0 : 44, Key = key, EnhancedLevel = enhanced }, null));

        Assert.Equal((enhance, tier, frame), (Text(slot, BaseLordGearSlot.EnhanceText), Text(slot, BaseLordGearSlot.TierText), Sprite(slot, BaseLordGearSlot.Background)));
        // Have and NotHave must be opposites, so a slot showing both or neither fails.
        Assert.Equal((tagged, owned, !owned), (Shown(slot, BaseLordGearSlot.Tag), Shown(slot, BaseLordGearSlot.Have), Shown(slot, BaseLordGearSlot.NotHave)));
    }

    /// <summary>
    /// Takes the first rect with that name and throws when there is none, so a misspelt name cannot
    /// pass as hidden.
    /// </summary>
    private static bool Shown(BaseBlock block, string name) => block.FindAll<RectTransform>(name)[0].SceneObject.ActiveSelf;

    private static string Text(BaseBlock block, string name) => block.Find<TextLabel>(name)!.Text;

    private static string? Sprite(BaseBlock block, string name) => block.Find<Image>(name)!.SpritePath;
}
