/*
 * Checks what a tap on the map selects, at two depths. The first tests hand a tile straight to the
 * picker's SelectFieldObject, once something is open or the city is showing. The walker test goes
 * through the mouse, the camera and the colliders instead, since it is about which tile a screen
 * point stands for. Results are read from the last selection kept by KingdomObjectSelectionHelper.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.Tests.Features.Sites;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class KingdomObjectPickerBehaviourTests : IDisposable
{
    private static readonly Hex Castle = new(300, 300);
    /// <summary>
    /// Ten tiles from the castle along both axes, so a tap here cannot land on it.
    /// </summary>
    private static readonly Hex Ground = new(310, 310);

    private readonly GameHost _game = new();

    public KingdomObjectPickerBehaviourTests()
    {
        _game.EnterCity();
        _game.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner }]);
        SiteRecords.Put(_game.Game.Managers, "castle", 1, Castle);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Columns: what is open beforehand, the taps in order separated by spaces, and the selection
    /// expected at the end, null for none.
    /// </summary>
    public static TheoryData<string, string, string?> Taps => new()
    {
        { "nothing", "ground", "tile" },
        { "castle", "ground", null },
        { "castle", "ground ground", "tile" },
        { "tactics menu", "ground", null },
        { "tile", "castle", "castle" },
        { "nothing", "castle", "castle" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapOnBareGround_FirstOnlyDismissesWhatIsOpen_WhileATapOnASiteSelectsItAtOnce(string before, string taps, string? selected)
    {
        // "nothing" matches no case and leaves the map as the constructor made it.
        switch (before)
        {
            case "castle":
                KingdomObjectSelectionHelper.Select(_game.Game.Managers.CastleManager.FindByInstanceId(1));
                break;
            case "tile":
                KingdomObjectSelectionHelper.Select(_game.Game.Managers.TileManager.FindByHex(Ground));
                break;
            case "tactics menu":
                UiSystem.Instance!.Open<FieldTacticsMenu>();
                break;
        }

        foreach (var tap in taps.Split(' '))
        {
            // The castle is tapped on the tile west of its anchor, so the picker has to find the
            // site from another of its tiles.
            KingdomObjectPickerBehaviour.SelectFieldObject(tap == "castle" ? Castle.NeighborWest : Ground);
        }

        var now = KingdomObjectSelectionHelper.LastSelectedCastle is not null ? "castle" : KingdomObjectSelectionHelper.LastSelectedTile is not null ? "tile" : null;
        Assert.Equal(selected, now);
        Assert.False(UiSystem.Instance!.IsVisible<FieldTacticsMenu>());
    }

    [Fact]
    public void InTheCity_ATapSelectsNothing()
    {
        SceneSystem.Instance!.Current!.Active<LobbySubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is LobbySubScene));

        // The castle's own tile, so an empty result is owed to the city being shown and not to
        // bare ground.
        KingdomObjectPickerBehaviour.SelectFieldObject(Castle);

        Assert.False(KingdomObjectSelectionHelper.LastSelected);
    }

    // Seen from above at a slant, a tall walker's upper part covers tiles behind its own: the tap selects what stands
    // under the walker, not the tile the ground ray meets.
    [Theory]
    [InlineData("treasure", "treasure")]
    [InlineData("nothing", "nothing")]
    public void ATapOnAWalker_SelectsWhatStandsUnderIt(string beneath, string selected)
    {
        var under = new Hex(320, 320);
        if (beneath != "nothing")
        {
            SiteRecords.Put(_game.Game.Managers, beneath, 2, under);
        }

        InputState.Current.SetScreen(1280, 720, 96f);
        var foot = under.World3D.ToEngineForm();
        FieldCameraBehaviour.MoveImmediately(foot);
        var walker = new SceneObject("walker") { Position = foot };
        walker.AddComponent<MovingObjectPickerBehaviour>();
        var figure = new SceneObject("figure", walker) { Position = foot + new Vector3(0f, 1.2f, 0f) };
        // Centred 1.2 above the foot and 2.4 high, the box reaches from the ground to 2.4, so the
        // tap aimed at 2.2 hits just below its top.
        figure.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2.4f, 0.6f);
        _game.Host.Step();
        var top = FieldCameraBehaviour.GetWorldToScreenPosition(foot + new Vector3(0f, 2.2f, 0f));
        // Guards the setup: if the ground behind the walker's head were its own tile, the test
        // would pass without the walker playing any part.
        Assert.NotEqual(under, FieldCameraBehaviour.TileAt(GroundUnder(top)));

        Tap(new Vector2(top.X, top.Y));

        // "other" makes the test fail visibly when something besides the treasure was selected.
        var now = KingdomObjectSelectionHelper.LastSelectedTreasure is not null ? "treasure" : KingdomObjectSelectionHelper.LastSelected ? "other" : "nothing";
        Assert.Equal(selected, now);
    }

    private static Vector3 GroundUnder(Vector3 screen)
    {
        var ray = FieldCameraBehaviour.MainCamera!.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Solves origin.Y + t x direction.Y = 0 for the ground at height 0: from 30 up with a
        // direction of -0.6, t is 50. The ray must not run level.
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the input code sees the button down in one and
    /// up in the next.
    /// </summary>
    private void Tap(Vector2 at)
    {
        InputState.Current.MoveMouse(at);
        InputState.Current.PressMouseButton();
        _game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        _game.Host.Step();
    }
}
