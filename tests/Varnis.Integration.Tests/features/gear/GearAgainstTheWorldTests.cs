using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The sample player's forge crafts a war amulet (600105), set up again to end two minutes after the test's own start
/// (a slow start-up moves the device clock on), and its lord wears the first of two open presets (head, weapon, armour
/// and shoes); the second keeps head, weapon and amulet. Against the stand-in world's own answers, on the device clock
/// the server follows.
/// </summary>
public sealed class GearAgainstTheWorldTests : IAsyncLifetime
{
    private const string FinishedNotice = "message $str_ui_Set_Equip_Product_Push";
    private const long Amulet = 600105;

    private CityJobSession _city = null!;

    private static Blacksmith Forge => My.User!.BlacksmithCenter.Active!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    // The test's flow enters the client's engine instance, which the start-up left on its own flow.
    private void Enter() => _city.Harness.Client.Enter();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void ACraft_EndsOnTheClock_IsAnnouncedOnce_AndIsCollectedAsANewPiece()
    {
        Enter();
        _city.Harness.Server.World.StartForgeCraftAt(_city.Now);
        _city.Resync();
        var held = My.User!.LordGearCenter.All.Count(static g => g.IsHave);
        Assert.Equal(_city.Now.AddMinutes(2), Forge.Record.ForgeEndTime);
        Assert.True(Forge.WorkCenter.IsCraftining);
        Assert.False(_city.PlayWith<LordGearForgeComplete>([Forge]));

        _city.Advance(Forge.Record.ForgeEndTime - _city.Now + TimeSpan.FromSeconds(1));
        for (var second = 0; second < 3; second++)
        {
            GameManager.Instance!.Tick();
        }

        Assert.True(Forge.WorkCenter.Completed);
        Assert.Equal(Amulet, Forge.WorkCenter.CompletedLordGear!.Data!.Key);
        Assert.Single(Notices(), FinishedNotice);

        Assert.True(_city.PlayWith<LordGearForgeComplete>([Forge]));
        _city.Settle();
        GameManager.Instance!.Tick();

        Assert.Equal(held + 1, My.User!.LordGearCenter.All.Count(static g => g.IsHave));
        Assert.Equal(2, My.User!.LordGearCenter.All.Count(static g => g.IsHave && g.Data?.Key == Amulet));
        Assert.True(Forge.WorkCenter.Ready);
        Assert.Equal(0, _city.Harness.Server.Player.Forge().LordGearDataKey);
        Assert.Single(Notices(), FinishedNotice);
    }

    [Fact]
    public void APresetSwitch_ChangesTheWornGear_AndTheLordsSlot()
    {
        Enter();
        Assert.Equal([600101L, 600102, 600103, 600104], Worn());
        Assert.Equal(2, My.User!.LordGearPresetCenter.OpendSlotCount);

        Assert.True(_city.PlayWith<UserLordGearPresetChange>([1]));

        Assert.Equal([600101L, 600102, Amulet], Worn());
        Assert.Equal(1, My.User!.LordGearPresetCenter.ActivatedPreset!.Record.PresetIndex);
        Assert.Contains("message " + UserLordGearPresetChange.ChangedKey, _city.Harness.Client.Windows.Calls);

        Assert.False(_city.PlayWith<UserLordGearPresetChange>([2]));
        Assert.Equal([600101L, 600102, Amulet], Worn());
    }

    private static long[] Worn() => [.. My.User!.LordGearCenter.AllEquippeds.Select(static g => g.Data!.Key).Order()];

    private IEnumerable<string> Notices() => _city.Harness.Client.Windows.Calls.Where(static c => c == FinishedNotice);
}
