/*
 * Exercises three developer shortcuts: speed-up requests for marches, the keypad plus key, and the
 * tutorial runner tied to a debug flag. The speed-ups and the flag go through static TestFeature
 * methods, while the key needs a live component, a gold balance in the managers and a host step.
 * All tests act on the client owned by _host, which starts with the windows layer so that a
 * window's visibility can be asked for.
 */
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The developer shortcuts: the plus key's speed-ups or cash shop, and the tutorial runner kept by its flag.</summary>
public sealed class TestFeatureTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ThreeMarches_GiveThreeSpeedUps_EachForItsOwnState()
    {
        var marches = new[]
        {
            _host.March(MarchesHost.Record(11, state: HeroSquadStateType.Moving)),
            _host.March(MarchesHost.Record(12, state: HeroSquadStateType.Returning)),
            _host.March(MarchesHost.Record(13, state: HeroSquadStateType.Deploying)),
        };

        var sent = TestFeature.SpeedUps(marches).ToList();

        Assert.Equal(
            [(11L, HeroSquadStateType.Moving), (12L, HeroSquadStateType.Returning), (13L, HeroSquadStateType.Deploying)],
            sent.Select(static r => (r.HeroSquadInstanceId, r.TargetState)));
        Assert.All(sent, static r => Assert.Equal((TestFeature.SpeedUpItemKey, 1), (r.StackableDataKey, r.UseQuantity)));
    }

    /// <summary>
    /// The limit is exclusive: 299 gold opens the shop, exactly 300 leaves it closed.
    /// </summary>
    [Theory]
    [InlineData(299, true)]
    [InlineData(300, false)]
    public void ThePlusKey_OpensTheCashShop_OnlyBelow300Gold(long gold, bool shop)
    {
        ItemsHost.Import(_host.Items.Tables.Point, ItemsHost.Row<PointData>(("Key", ItemKey.Point.Gold), ("Type", "Cash")));
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(501, ItemKey.Point.Gold, gold)]);
        var feature = new SceneObject("shortcuts").AddComponent<TestFeature>();
        var input = InputState.Of(_host.Items.Model.Client.Host.Instance);

        input.PressKey(Key.KeypadPlus);
        // The step falls between press and release, so the component gets a frame in which the key
        // is down.
        _host.Items.Model.Client.Host.Step();
        input.ReleaseKey(Key.KeypadPlus);

        Assert.Equal(shop, UiSystem.Instance!.IsVisible<CashShopWindow>());
        feature.SceneObject.Destroy();
    }

    [Fact]
    public void TheTutorialFlag_AddsARunnerWhereNoneLives_AndClearingItRemovesIt()
    {
        TestFeature.Configuration_OnDebugFlagChanged(TestFeature.TutorialFlag, true);
        // The repeated true must not add a second runner, and clearing an unrelated flag must not
        // remove the one there.
        TestFeature.Configuration_OnDebugFlagChanged(TestFeature.TutorialFlag, true);
        TestFeature.Configuration_OnDebugFlagChanged("other", false);
        _host.Items.Model.Client.Host.Step();
        Assert.Single(SceneObject.FindAllOfType<TutorialSystem>());

        TestFeature.Configuration_OnDebugFlagChanged(TestFeature.TutorialFlag, false);
        // Stepped before counting, so that a removal finished during the frame is included.
        _host.Items.Model.Client.Host.Step();

        Assert.Empty(SceneObject.FindAllOfType<TutorialSystem>());
    }
}
