using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear;

public sealed class BlacksmithWorkTests : IDisposable
{
    private const long Sword = 10;
    private readonly ItemsHost _host = new();
    private readonly List<long> _finished = [];

    public BlacksmithWorkTests()
    {
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", Sword), ("Part", "Weapon")));
        _host.Managers.BuildDummies();
        _host.SignIn();
        GameStateHelper.OnBlacksmithFinish += OnFinish;
    }

    private BlacksmithManager Forges => _host.Managers.BlacksmithManager;

    public void Dispose()
    {
        GameStateHelper.OnBlacksmithFinish -= OnFinish;
        _host.Dispose();
    }

    [Theory]
    [InlineData(0, 60, true, false, false, 60)]
    [InlineData(Sword, 60, false, true, false, 60)]
    [InlineData(Sword, 0, false, false, true, 0)]
    [InlineData(Sword, -60, false, false, true, 0)]
    public void TheJob_IsFreeCraftingOrFinished_ByItsKeyAndEndTime(long key, int endInSeconds, bool ready, bool crafting, bool completed, int remain)
    {
        var work = Upsert(Forge(1, Me, key, endInSeconds)).WorkCenter;

        Assert.Equal((ready, crafting, completed, TimeSpan.FromSeconds(remain)), (work.Ready, work.IsCraftining, work.Completed, work.RemainTime));
        Assert.Equal(key == 0 ? null : Sword, work.CraftingLordGear?.Data?.Key);
        Assert.Equal(completed, work.CompletedLordGear is not null);
    }

    [Fact]
    public void AFinishedCraft_IsAnnouncedOnce_ForTheLocalPlayersForgeOnly_AndAgainForTheNextCraft()
    {
        Upsert(Forge(1, Me, Sword, 1), Forge(2, Other, Sword, -60));
        Forges.OnTick();
        Assert.Empty(_finished);

        _host.Model.Advance(TimeSpan.FromSeconds(2));
        Forges.OnTick();
        Forges.OnTick();
        Assert.Equal([1L], _finished);

        Upsert(Forge(1, Me, 0, 0));
        Upsert(Forge(1, Me, Sword, -1));
        Forges.OnTick();
        Assert.Equal([1L, 1L], _finished);
    }

    [Fact]
    public void TheProgressOfACraftWithNoCraftingTime_IsComplete()
    {
        var work = Upsert(Forge(1, Me, Sword, 60)).WorkCenter;

        Assert.Equal((0f, 1f), (work.RecipeWorkSceonds, work.Progress));
    }

    private Blacksmith Upsert(params BlacksmithDataRecord[] records)
    {
        Forges.Upsert(records);
        _host.Managers.Shout();
        return Forges.FindByInstanceId(records[0].InstanceId)!;
    }

    private void OnFinish(Blacksmith forge) => _finished.Add(forge.Record.InstanceId);

    private static BlacksmithDataRecord Forge(long iid, long uid, long key, int endInSeconds) => new()
    {
        InstanceId = iid,
        UserInstanceId = uid,
        LordGearDataKey = key,
        ForgeStartTime = TimeHelper.UtcNow.AddHours(-1),
        ForgeEndTime = TimeHelper.UtcNow.AddSeconds(endInSeconds),
    };
}
