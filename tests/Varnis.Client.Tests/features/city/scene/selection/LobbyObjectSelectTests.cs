/*
 * Drives taps through InputStateMachine and checks which building LobbyObjectSelectionHelper then
 * holds in focus and where the city camera goes. The constructor gives the player one building of
 * each kind, so a tapped object has a record to focus. Tap stands in for the finger, Named finds a
 * building object by its scene name, and Focused reads the result.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Selection;

/// <summary>Taps on the city's building objects, against a player who has a building of every kind.</summary>
public sealed class LobbyObjectSelectTests : IDisposable
{
    private readonly GameHost _game = new();

    public LobbyObjectSelectTests()
    {
        _game.EnterCity();
        _game.Game.Managers.BuildingManager.Upsert(Enum.GetValues<BuildingLevelType>()
            .Select((kind, i) => new BuildingDataRecord { InstanceId = 900 + i, BuildingLevelType = kind, Level = 1, UserInstanceId = GameHost.LocalUser })
            .ToList());
        // The records came after the city was entered, so each building object is updated by hand
        // before a test taps it.
        foreach (var building in SceneObject.FindAllOfType<BuildingBehaviour>())
        {
            building.Building_OnUpdate();
        }
    }

    public void Dispose() => _game.Dispose();

    private static Building? Focused => LobbyObjectSelectionHelper.FocusedSuperBuilding?.AsBuilding;

    /// <summary>
    /// Single makes a missing or doubled name fail here, before a tap could land on the wrong
    /// object.
    /// </summary>
    private static SceneObject Named(string name) => SceneObject.FindAllOfType<BuildingBehaviour>().Single(b => b.SceneObject.Name == name).SceneObject;

    private static void Tap(SceneObject? target, Vector2 at = default) =>
        InputStateMachine.ClickPointer(new PointerSample(at, at, Vector2.Zero, Vector2.Zero), onField: target is null, target);

    [Theory]
    [InlineData("bank", BuildingLevelType.Bank)]
    [InlineData("pub", BuildingLevelType.Pub)]
    public void TappingABuilding_FocusesIt_AndTheCameraGlidesTowardIt(string name, BuildingLevelType kind)
    {
        var rig = LobbyCameraBehaviour.Instance!.SceneObject;
        var before = rig.Position;

        Tap(Named(name));

        Assert.Equal(kind, Focused?.Record.BuildingLevelType);
        // The glide takes frames, so the position is read once focusing has ended. The check asks
        // for a shorter distance to the building, not for an exact place.
        Assert.True(_game.RunUntil(() => !LobbyCameraBehaviour.Focusing));
        var target = Named(name).Position;
        Assert.True(Vector3.Distance(rig.Position, target) < Vector3.Distance(before, target), "the camera did not move toward the building");
    }

    [Fact]
    public void ATapOnTheGroundOrADrag_DropsTheFocus_AndTappingAgainRefocuses()
    {
        var focused = new List<BuildingLevelType>();
        Tap(Named("bank"));
        var bank = Focused!;
        // Subscribing after the first tap leaves just the second one to be counted: tapping the
        // focused building raises the event again.
        bank.OnFocused += (b, _) => focused.Add(b.Record.BuildingLevelType);
        Tap(Named("bank"));
        Assert.Equal([BuildingLevelType.Bank], focused);

        Tap(new SceneObject("no building"));
        Assert.Null(Focused);

        Tap(Named("bank"));
        // The focus must already be gone when the finger goes down; the end of the touch
        // afterwards leaves no finger pressed.
        Finger.Begin(Vector2.Zero);
        Assert.Null(Focused);
        Finger.End(Vector2.Zero, Vector2.Zero);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("name tag")]
    public void ATapOverTheGameViewOrAName_PicksTheBuildingUnderThePointer(string? targetName)
    {
        var camera = LobbyCameraBehaviour.MainCamera!;
        var model = Named("hall").GetComponentInChildren<ShapeRenderer>()!;
        // The tapped object is null or a mere name tag, so the hall can be found by this screen
        // point alone, the middle of its model.
        var screen = camera.WorldToScreenPoint(model.Bounds.Center);

        Tap(targetName is null ? null : new SceneObject(targetName), new Vector2(screen.X, screen.Y));

        Assert.Equal(BuildingLevelType.Hall, Focused?.Record.BuildingLevelType);
    }

    [Fact]
    public void AFocusedBuilding_FramesItsFocusChild_AndLosingTheFocusClosesIt()
    {
        var wall = Named("city_wall");
        var closed = new List<Building>();
        wall.GetComponent<BuildingBehaviour>()!.OnClose += closed.Add;
        var focus = wall.Find(BuildingBehaviour.FocusName)!;
        // The boundary is wide enough for the camera to reach the focus child's X, which is
        // compared to three places below.
        LobbyCameraBehaviour.Instance!.ScrollBoundarySize = new Vector2(200f, 200f);

        Tap(wall);
        Assert.True(_game.RunUntil(() => !LobbyCameraBehaviour.Focusing));
        Assert.Equal(focus.Position.X, LobbyCameraBehaviour.Instance.SceneObject.Position.X, 3);
        Assert.Empty(closed);

        Tap(new SceneObject("ground"));

        Assert.Equal(BuildingLevelType.CityWall, Assert.Single(closed).Record.BuildingLevelType);
    }
}
