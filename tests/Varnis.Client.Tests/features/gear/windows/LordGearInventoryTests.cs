/*
 * Runs the gear inventory window inside a hosted city and checks what it lists, shows and sends.
 * The constructor loads the sample tables, then upserts seven pieces and six gems; Open publishes
 * them and opens the window, and Select puts one piece in the detail area. Tests then change
 * toggles, buttons or the filter, step the host so the window can react, and read labels,
 * visibility or the packets sent. Window and tests share the static UiParameterContainer, which
 * carries the chosen piece, the gem slot and the notice key between windows.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>
/// The gear inventory over the sample tables: the lord wears the war crown, blade, plate and boots (900 to 903, tier 2,
/// legendary) and owns unworn the war amulet (904), a second war plate at +3 (906) and the hunter's ring (905, tier 1,
/// rare). The worn plate (triangle, square and circle slots) holds a ruby +1 and a sapphire; rubies and a sapphire
/// are loose.
/// </summary>
public sealed class LordGearInventoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the changes one case makes to the
    /// records do not reach the next through this host.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public LordGearInventoryTests()
    {
        GearSamples.Load(_city);
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        // Pieces 902 and 906 share the data key 600103 and differ in wear and level, so the tests
        // tell pieces apart by InstanceId and not by key.
        _city.Managers.LordGearManager.Upsert(
        [
            Gear(900, 600101, worn: true), Gear(901, 600102, worn: true), Gear(902, 600103, worn: true), Gear(903, 600104, worn: true),
            Gear(904, 600105), Gear(905, 600116), Gear(906, 600103, level: 3),
        ]);
        // Gems 51 and 58 sit in slots 0 and 1 of plate 902. The other four keep the helper's
        // default gear of 0, which leaves them loose.
        _city.Managers.GemManager.Upsert(
        [
            Gem(51, 400101, 902, 0), Gem(58, 400002, 902, 1), Gem(52, 400001), Gem(53, 400001), Gem(55, 400201), Gem(56, 400002),
        ]);
        _city.Publish();
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void ThePieces_AreListedUnwornFirstByTierLevelAndPart_AndTheRowsStandByRarityCategoryAndPart()
    {
        // With no part given, the whole stock is listed. The unworn pieces lead: 906 (tier 2, +3),
        // 904 (tier 2, +0), 905 (tier 1). The worn four tie on tier and level, so their part
        // decides: weapon, armour, head, shoes.
        var listed = LordGearInventory.Listed(My.User!.LordGearCenter.All, null);
        Assert.Equal([906L, 904, 905, 901, 902, 900, 903], listed.Select(static g => g.Record.InstanceId));

        var inventory = Open();

        // Here wear no longer counts: the six legendary pieces come in part order and the rare
        // ring 905 ends the list. The two plates share a part, and 906 stays ahead of 902 as in
        // the listing above.
        Assert.Equal([901L, 906, 902, 900, 903, 904, 905], inventory.ShownGears.Select(static g => g.Record.InstanceId));
        // There may be fewer rows than pieces, so the expected list is cut to the number of rows
        // before the two are compared.
        Assert.Equal(inventory.ShownGears.Take(inventory.Rows.Count), inventory.Rows.Select(static r => r.LordGear));
        Assert.Equal(901, inventory.SelectedGear!.Record.InstanceId);
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_blade"), Label(inventory, LordGearInventory.GearNameText));
        // Blade 901 is worn, so it can be taken off but not put on; the unworn 906 below turns the
        // pair round.
        Assert.Equal((false, true), (Shown(inventory, LordGearInventory.EquipButton), Shown(inventory, LordGearInventory.TakeoffButton)));

        Select(inventory, 906);
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_plate") + " +3", Label(inventory, LordGearInventory.GearNameText));
        Assert.Equal((true, false), (Shown(inventory, LordGearInventory.EquipButton), Shown(inventory, LordGearInventory.TakeoffButton)));
    }

    /// <summary>
    /// The item is the dropdown's index: 6 is the amulet, 2 the armour with both plates, 0 no
    /// filter. The armory's own filter has the amulet at 5, so an index must not be carried from
    /// one window to the other.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 904L })]
    [InlineData(2, new[] { 906L, 902 })]
    [InlineData(0, new[] { 901L, 906, 902, 900, 903, 904, 905 })]
    public void TheFilter_ShowsOnlyItsPart_AndKeepsEveryPieceInItsPlace(int item, long[] shown)
    {
        var inventory = Open();
        // The copy is taken before the filter changes; without it, a list changed in place would
        // be compared with itself.
        var listed = inventory.ListedGears.ToList();

        inventory.Find<Dropdown>(LordGearInventory.FilterDropdown)!.Value = item;
        _city.Step(2);

        Assert.Equal(listed, inventory.ListedGears);
        Assert.Equal(shown, inventory.ShownGears.Select(static g => g.Record.InstanceId));
        Assert.Equal(inventory.ShownGears.Take(inventory.Rows.Count), inventory.Rows.Select(static r => r.LordGear));
        Assert.Contains(inventory.SelectedGear!.Record.InstanceId, shown);
    }

    [Fact]
    public void WithoutOwnedPieces_OnlyTheEmptyTextShows()
    {
        // An upsert under a known InstanceId replaces that record. Giving all seven pieces to user
        // 77 therefore leaves the player with none, and the shared key 600101 plays no part in it.
        foreach (var id in new long[] { 900, 901, 902, 903, 904, 905, 906 })
        {
            _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = id, UserInstanceId = 77, Key = 600101 }]);
        }

        var inventory = Open();

        Assert.True(Shown(inventory, LordGearInventory.EmptyText));
        Assert.Equal([false, false, false, false, false], new[] { LordGearInventory.GearBlock, ForgeGear.SlotToggle(0), LordGearInventory.EquipButton, LordGearInventory.TakeoffButton, LordGearInventory.GemInfo }
            .Select(name => Shown(inventory, name)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Equipping_WearsThePiece_AndShowsItsRiseOnlyWhenTheServerAgrees(bool refused)
    {
        // The answer has to be in place before the click, because the request goes out while the
        // host runs.
        Reply("LordGearEquip", refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughRequisite" } : new Packets.MyGameDataReply());
        var inventory = Open();
        Select(inventory, 906);

        inventory.Click(LordGearInventory.EquipButton);
        // Either notice ends the wait, so the same line serves the accepted and the refused case.
        Assert.True(_city.Game.RunUntil(static () => UiParameterContainer.LocaleStringKey is ForgeGearWearing.EquippedNotice or "$str_ui_common_request_failed"));

        Assert.Equal(906, Assert.IsType<Packets.LordGearEquip>(Assert.Single(_city.Sent("LordGearEquip"))).InstanceId);
        // The data key of the piece is expected in both cases; the rise window below is what
        // depends on the server's answer.
        Assert.Equal(600103, UiParameterContainer.ForgeLordGearDataKey);
        Assert.Equal(!refused, Windows.IsVisible<StatChangeDirection>());
    }

    [Fact]
    public void TheChosenPiecesGems_ShowInTheirSlots_SumPerOption_AndTheCancelButtonTakesOneOut()
    {
        var inventory = Open();
        Select(inventory, 902);

        // The plate has three slots and gems in slots 0 and 1, so the third gem item stays hidden.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => Shown(inventory, LordGearInventory.GemSlotItem(slot))));
        Assert.True(Shown(inventory, LordGearInventory.GemInfo));
        Assert.Equal(2, Label(inventory, LordGearInventory.GemOptionNamesText).Split('\n').Length);
        Assert.EndsWith("\n", Label(inventory, LordGearInventory.OptionValuesText), StringComparison.Ordinal);

        // The cancel button is checked and clicked after its slot is switched on. Slot 1 holds gem
        // 58, which is the id the packet must carry.
        inventory.Find<Toggle>(ForgeGear.SlotToggle(1))!.IsOn = true;
        _city.Step(2);
        Assert.True(Shown(inventory, LordGearInventory.CancelButton(1)));
        inventory.Click(LordGearInventory.CancelButton(1));
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemUnequip").Count > 0));

        Assert.Equal(58, Assert.IsType<Packets.GemUnequip>(Assert.Single(_city.Sent("GemUnequip"))).GemInstanceId);
    }

    // The panel repeats the chosen piece's own ability lines, whichever piece is chosen, and hides with no piece.
    [Fact]
    public void TheGearInfoPanel_RepeatsTheChosenPiecesAbilityLines_AndHidesWithoutAPiece()
    {
        var inventory = Open();
        var panel = inventory.List.GetAllEntries<LordGearInventoryGearInfo>(LordGearInventory.InfoPanels).Single();
        foreach (var id in new long[] { 906, 905 })
        {
            Select(inventory, id);
            Assert.True(panel.SceneObject.ActiveSelf);
            Assert.Equal(Label(inventory, LordGearInventory.OptionValuesText), panel.Find<TextLabel>(LordGearInventoryGearInfo.OptionValuesText)!.Text);
            Assert.Equal(Label(inventory, LordGearInventory.OptionNamesText), panel.Find<TextLabel>(LordGearInventoryGearInfo.OptionNamesText)!.Text);
        }

        // Two empty labels would also have matched in the loop, so the panel must be shown to hold
        // real text.
        Assert.NotEqual(string.Empty, panel.Find<TextLabel>(LordGearInventoryGearInfo.OptionValuesText)!.Text);
        // The panel takes its piece from this shared parameter; once it is null, Verify answers
        // false.
        UiParameterContainer.LordGearInventoryGear = null;
        Assert.False(panel.Verify());
    }

    [Fact]
    public void AGemSlotsToggle_OpensThePickerForThePieceAndSlot_WhoseRowSetsAGemIn_AndClosingItTurnsTheSlotOff()
    {
        var inventory = Open();
        Select(inventory, 902);

        inventory.Find<Toggle>(ForgeGear.SlotToggle(0))!.IsOn = true;
        _city.Step(2);
        Assert.True(Windows.IsVisible<LordGearInventoryGemPopup>());
        // Switching the slot on leaves the piece and the slot index in the shared parameters,
        // where the picker finds what it is choosing for.
        Assert.Equal((902L, 0), (UiParameterContainer.LordGearOnLordGearInventory!.Record.InstanceId, UiParameterContainer.LordGearInventoryGemSlotIndex));
        var picker = Windows.All.OfType<LordGearInventoryGemPopup>().Single(static w => w.IsOpen);
        // Four gems are loose, yet two rows are expected: rubies 52 and 53 share key 400001 and
        // make one row, and sapphire 56 is not offered for slot 0.
        Assert.Equal([400201L, 400001], picker.Rows.Select(static r => r.Gem!.Record.DataKey));

        var row = picker.Rows[1];
        row.Select = true;
        row.Click(ForgeGemSlot.EquipButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("Slot1GemEquip").Count > 0));
        var sent = Assert.IsType<Packets.Slot1GemEquip>(Assert.Single(_city.Sent("Slot1GemEquip")));
        // The row stands for both 52 and 53, and the first of them is sent.
        Assert.Equal((52L, 902L), (sent.GemInstanceId, sent.LordGearInstanceId));

        picker.Close();
        _city.Step(3);
        // Closing the picker must clear the piece and switch the slot off, both within these three
        // frames.
        Assert.Null(UiParameterContainer.LordGearOnLordGearInventory);
        Assert.False(inventory.Find<Toggle>(ForgeGear.SlotToggle(0))!.IsOn);
    }

    [Fact]
    public void ThePickerSaysSo_WhenNoLooseGemFitsTheSlot()
    {
        // The war boots open one circle slot; no circle gem is held.
        var inventory = Open();
        Select(inventory, 903);

        inventory.Find<Toggle>(ForgeGear.SlotToggle(0))!.IsOn = true;
        _city.Step(2);

        var picker = Windows.All.OfType<LordGearInventoryGemPopup>().Single(static w => w.IsOpen);
        Assert.Empty(picker.Rows);
        Assert.True(Shown(picker, ForgeGem.EmptyText));
    }

    [Theory]
    [InlineData(400001, 4, false)]
    [InlineData(400001, 5, true)]
    [InlineData(400301, 1000, false)]
    public void ASocketsDot_ShowsWhileTheMaterialHeldPaysTheGemsNextLevel(long gemKey, long held, bool dot)
    {
        // A ruby +0 rises for 5 gem materials; the ruby +3 is the top of its chain.
        _city.Managers.GemManager.Upsert([Gem(60, gemKey, 904, 0)]);

        // The rule is called directly, without a window: 4 materials are too few, 5 are just
        // enough, and for the top gem even 1000 change nothing.
        Assert.Equal(dot, LordGearGemSlot.CanEvolve(_city.Managers.GemManager.FindByInstanceId(60)!, held));
    }

    private static LordGearDataRecord Gear(long id, long key, bool worn = false, int level = 0) =>
        new() { InstanceId = id, UserInstanceId = CityWindowsHost.Me, Key = key, Equipped = worn, EnhancedLevel = level };

    private static GemDataRecord Gem(long id, long key, long gear = 0, int slot = 0) =>
        new() { InstanceId = id, UserInstanceId = CityWindowsHost.Me, DataKey = key, LordGearInstanceId = gear, SlotIndex = slot };

    /// <summary>
    /// The piece must pass the current filter, or Single throws. ScrollTo returns its row even when
    /// the list was not showing it, and the closing assert stops a test from going on with another
    /// piece.
    /// </summary>
    private void Select(LordGearInventory inventory, long id)
    {
        inventory.ScrollTo(inventory.ShownGears.Single(g => g.Record.InstanceId == id))!.SetToggleOn(true);
        _city.Step(2);
        Assert.Equal(id, inventory.SelectedGear!.Record.InstanceId);
    }

    /// <summary>
    /// Gives the reply to the named request and NoReply to others. The slash makes the whole last
    /// path segment match: "/GemEquip" does not end a path that closes with "/Slot1GemEquip".
    /// </summary>
    private void Reply(string request, Packets.ReplyPacket reply) =>
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/" + request, StringComparison.Ordinal) ? reply : new Packets.NoReply()));

    /// <summary>
    /// Publishing again here brings in records that a test upserted after the constructor ran.
    /// </summary>
    private LordGearInventory Open()
    {
        _city.Publish();
        var inventory = Windows.Open<LordGearInventory>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<LordGearInventory>());
        return inventory;
    }

    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// A control that is not found counts as hidden. ActiveSelf looks at the control alone, so one
    /// that is on under a hidden parent still counts as shown.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name) is { ActiveSelf: true };
}
