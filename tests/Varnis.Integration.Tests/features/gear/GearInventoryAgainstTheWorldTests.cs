/*
 * Sets a loose gem into a worn armour through the windows and takes it out again, judging both
 * steps by the client's gem records. Start-up leaves the gear inventory open in a booted game; the
 * test then chooses the armour, opens slot 2, picks the gem, and comes back to the same slot to
 * cancel. Windows and records change over frames, so nearly every step is followed by a RunUntil
 * wait.
 */
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The gear inventory against the stand-in world: the sample armour (worn, +2) opens triangle, square and circle
/// slots and holds two gems; a loose emerald (12304) fits its empty circle slot. Set from the picker, the gem lands in
/// the armour; taken out with the slot's cancel button, it is loose again.
/// </summary>
public sealed class GearInventoryAgainstTheWorldTests : IAsyncLifetime
{
    private const long Armor = 600103;
    private const long Emerald = 12304;

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Looked up afresh at each call, so a wait can poll it; Single throws unless exactly one gem
    /// has the instance id.
    /// </summary>
    private static Gem Gem(long id) => My.User!.GemCenter.All.Single(g => g.Record.InstanceId == id);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        // The gear is waited for as well as the city, because the test picks the armour's row with
        // Single, which throws while it is missing.
        Assert.True(_game.RunUntil(() => _game.InCity && My.User!.LordGearCenter.All.Any(static g => g.IsHave && g.Data?.Key == Armor)), "not in the city with the sample gear");
        _game.Enter();
        Ui.Open<LordGearInventory>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<LordGearInventory>()), "no gear inventory");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void AGemSetFromThePicker_SitsInTheChosenSlot_AndTheSlotsCancelButtonTakesItOut()
    {
        var inventory = Open<LordGearInventory>();
        inventory.Rows.Single(static r => r.LordGear!.Data!.Key == Armor).SetToggleOn(true);
        Assert.True(_game.RunUntil(() => inventory.SelectedGear?.Data?.Key == Armor), "the armour is not chosen");
        // A gem's record names its armour by instance id, not by data key, so the id is kept for
        // the check after the gem is set.
        var armor = inventory.SelectedGear!.Record.InstanceId;

        inventory.Find<Toggle>(ForgeGear.SlotToggle(2))!.IsOn = true;
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<LordGearInventoryGemPopup>()), "no gem picker");
        // One row only: the two gems the armour already holds are not offered.
        var row = Assert.Single(Open<LordGearInventoryGemPopup>().Rows);
        Assert.Equal(Emerald, row.Gem!.Record.InstanceId);
        row.Select = true;
        row.Click(ForgeGemSlot.EquipButton);
        Assert.True(_game.RunUntil(() => Gem(Emerald).Record is { SlotIndex: 2 } held && held.LordGearInstanceId == armor), "the gem was not set");

        Ui.Close<LordGearInventoryGemPopup>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<LordGearInventory>()));
        inventory = Open<LordGearInventory>();
        inventory.Find<Toggle>(ForgeGear.SlotToggle(2))!.IsOn = true;
        _game.RunFrames(3);
        inventory.Click(LordGearInventory.CancelButton(2));
        // An armour id of 0 on the gem's record means that it sits in no gear.
        Assert.True(_game.RunUntil(() => Gem(Emerald).Record.LordGearInstanceId == 0), "the gem was not taken out");
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(static window => window.IsOpen);
    }
}
