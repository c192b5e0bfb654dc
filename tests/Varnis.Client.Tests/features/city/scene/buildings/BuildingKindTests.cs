using Engine.Objects;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Buildings;

/// <summary>The kind components of the city's building objects, against a player who has a building of every kind.</summary>
public sealed class BuildingKindTests : IDisposable
{
    private readonly GameHost _game = new();

    public BuildingKindTests()
    {
        _game.EnterCity();
        _game.Game.Managers.BuildingManager.Upsert(Enum.GetValues<BuildingLevelType>()
            .Select((kind, i) => new BuildingDataRecord { InstanceId = 900 + i, BuildingLevelType = kind, Level = 1, UserInstanceId = GameHost.LocalUser })
            .ToList());
    }

    public void Dispose() => _game.Dispose();

    // A building object hears only the job events of the kinds its component says it may be: a kind that denied its
    // own building's type would leave that building deaf to its jobs.
    [Fact]
    public void EveryKindMayBeTheKindOfItsBuilding_UnderEverySetting()
    {
        var kinds = SceneObject.FindAllOfType<BuildingKindBehaviour>(includeInactive: true);
        foreach (var kind in kinds)
        {
            foreach (var setting in Settings(kind))
            {
                setting();
                var building = Assert.IsType<Building>(kind.DemandedBuilding);
                Assert.True(kind.MayBe(building.Record.BuildingLevelType), kind.GetType().Name + " / " + building.Record.BuildingLevelType);
            }
        }
    }

    // Every kind of building stands in the city, each on one object only.
    [Fact]
    public void TheCityShowsEachKindOfBuilding_Once()
    {
        var shown = SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).Select(b => b.Building?.Record.BuildingLevelType).ToList();

        Assert.Equal(Enum.GetValues<BuildingLevelType>().Where(k => k != BuildingLevelType.None).Order(), shown.OfType<BuildingLevelType>().Order());
    }

    // A tap on a built building opens its kind's menus (the hall's focus menu), or says they are not ready for kinds
    // whose windows come later; the pub and the trade ship only collect a waiting reward, and with none waiting nothing shows.
    [Theory]
    [InlineData("academy", true)]
    [InlineData("gambling_den", true)]
    [InlineData("hall_of_glory", true)]
    [InlineData("hall", false)]
    [InlineData("rider_barracks", true)]
    [InlineData("pub", false)]
    [InlineData("trade_ship", false)]
    public void ATapOnABuiltBuilding_OpensWhatItsKindOpens(string name, bool notice)
    {
        var building = SceneObject.FindAllOfType<BuildingBehaviour>().Single(b => b.SceneObject.Name == name);
        building.Building_OnUpdate();

        LobbyObjectSelectionHelper.FocusTo(building.Building);
        Assert.True(_game.RunUntil(() => !Behaviours.LobbyCameraBehaviour.Focusing));
        _game.RunUntil(() => false, 3);

        Assert.Equal(notice, UiSystem.Instance!.IsVisible<Varnis.Client.UI.NoticeMessage>());
    }

    private static IEnumerable<Action> Settings(BuildingKindBehaviour kind) =>
        kind is BarracksBehaviour barracks
            ? Enum.GetValues<BarracksType>().Select(type => (Action)(() => barracks.BarracksType = type))
            : [static () => { }];
}
