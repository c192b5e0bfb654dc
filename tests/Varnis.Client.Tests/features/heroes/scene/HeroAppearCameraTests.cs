/*
 * Drives the hero camera between its equipment and information markers and checks its position,
 * its move flags and its arrival callbacks. The constructor builds the camera with three markers
 * and records each callback in _ends. A test starts a move with OnClick_MoveCamera or places the
 * camera with SetCameraPosition, then steps the host through Frames, since the move advances with
 * the frames.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.UI;
using static Varnis.Client.HeroAppearCameraBehaviour;

namespace Varnis.Client.Tests.Features.Heroes.Scene;

/// <summary>
/// The equipment marker stands at (0,0,0), the centre at (4,0,0), the information marker at (4,4,0); a move of one
/// second in frames of a quarter second places the camera at u = 0, 0.25, 0.5, 0.75, 1 on the curve.
/// </summary>
public sealed class HeroAppearCameraTests : IDisposable
{
    private const float Frame = 0.25f;

    private readonly UiHost _host = new();
    private readonly HeroAppearCameraBehaviour _camera;
    private readonly List<string> _ends = [];

    public HeroAppearCameraTests()
    {
        _camera = new SceneObject("hero_appear_camera").AddComponent<HeroAppearCameraBehaviour>();
        _camera.EquipmentPosition = Marker("equipment", Vector3.Zero);
        _camera.CenterPosition = Marker("center", new Vector3(4f, 0f, 0f));
        _camera.InformationPosition = Marker("information", new Vector3(4f, 4f, 0f));
        _camera.OnEquipmentMoveEnd = () => _ends.Add("equipment");
        _camera.OnInformationMoveEnd = () => _ends.Add("information");
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Marker(string name, Vector3 at) => new(name) { Position = at };

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Client.Host.Step(Frame);
        }
    }

    /// <summary>
    /// The first frame places the camera at u = 0, so frame n stands at u = (n - 1) / 4 and the
    /// fifth arrives. The centre bends the curve without being reached: at u = 0.25 towards
    /// information, x = 2 * 0.25 * 0.75 * 4 + 0.0625 * 4 = 1.75 and y = 0.0625 * 4 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(LookType.Information, 2, 1.75f, 0.25f, "")]
    [InlineData(LookType.Information, 3, 3f, 1f, "")]
    [InlineData(LookType.Information, 5, 4f, 4f, "information")]
    [InlineData(LookType.Information, 8, 4f, 4f, "information")] // arrived once, then left alone
    [InlineData(LookType.Equipment, 2, 3.75f, 2.25f, "")]
    [InlineData(LookType.Equipment, 5, 0f, 0f, "equipment")]
    public void AMove_FollowsTheCurveThroughTheCentre_AndReportsItsArrivalOnce(LookType type, int frames, float x, float y, string ended)
    {
        // The start is off the curve on purpose: the expected z of 0 shows that a move begins at
        // the opposite marker, not where the camera stands.
        _camera.SceneObject.Position = new Vector3(9f, 9f, 9f);
        _camera.OnClick_MoveCamera(type, 1f);

        Frames(frames);

        Assert.Equal(new Vector3(x, y, 0f), _camera.SceneObject.Position);
        Assert.Equal(ended, string.Join(",", _ends));
        Assert.False(_camera.EquipmentMove && _camera.InformationMove);
    }

    [Fact]
    public void AnUnknownLook_NeitherMovesNorPlacesTheCamera_AndResetStopsAMove()
    {
        var start = new Vector3(9f, 9f, 9f);
        _camera.SceneObject.Position = start;

        _camera.OnClick_MoveCamera((LookType)7, 1f);
        _camera.SetCameraPosition((LookType)7);
        Frames(2);
        Assert.Equal(start, _camera.SceneObject.Position);

        _camera.SetCameraPosition(LookType.Information);
        Assert.Equal(new Vector3(4f, 4f, 0f), _camera.SceneObject.Position);

        _camera.OnClick_MoveCamera(LookType.Equipment, 1f);
        _camera.ResetData();
        // Five frames would complete a one-second move, so an unchanged position and an empty
        // _ends show that the reset dropped it without reporting an arrival.
        Frames(5);
        Assert.Equal((new Vector3(4f, 4f, 0f), false, false, ""), (_camera.SceneObject.Position, _camera.EquipmentMove, _camera.InformationMove, string.Join(",", _ends)));
    }
}
