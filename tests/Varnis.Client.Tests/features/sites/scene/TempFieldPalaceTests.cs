/*
 * Checks the palace and its towers on the field map: a tap there opens the notice that the area is
 * sealed, and in the city, which shares the same ground, they are hidden and cannot be picked.
 * Tests enter the city, switch between FieldSubScene and LobbySubScene and send taps through the
 * shared InputState.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class TempFieldPalaceTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static InputState Input => InputState.Current;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ATapOnThePalaceOrATower_OnTheMap_SaysTheAreaIsSealed_OnAScreenOfAnySize(int width, int height)
    {
        _game.EnterCity();
        Input.SetScreen(width, height, 160f);
        _game.Scenes.Current!.Active<FieldSubScene>();
        var tower = SceneObject.FindFirstOfType<TempFieldPalaceTower>()!.SceneObject;

        // The tower seen at 85 % of the window's width: beyond 1280 pixels on the larger window.
        FieldCameraBehaviour.MoveImmediately((tower.Position with { Y = 0f }) - new Vector3(3.5f * width / height * 0.7f, 0f, 0f));
        // One step lets the camera's move take effect before the tower's position is projected to
        // the screen.
        _game.Host.Step();
        var seen = FieldCameraBehaviour.GetWorldToScreenPosition(tower.Position).AsVector2();
        // Guards the setup: the tower should stand near 1088 of 1280 pixels, or 1632 of 1920, the
        // latter beyond the smaller window's width.
        Assert.InRange(seen.X, width * 0.8f, width * 0.9f);

        Tap(seen);

        Assert.True(UiSystem.Instance!.IsVisible<NoticeMessage>());
        Assert.Equal(TempFieldPalace.SealedKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void InTheCity_ATapOnTheTowerSaysNothing_AndThePalacesPickVolumeIsOff()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The search includes inactive objects, so the palace can be found whichever sub-scene is
        // showing.
        var palace = SceneObject.FindFirstOfType<TempFieldPalace>(includeInactive: true)!;
        Assert.True(palace.SceneObject.GetComponent<Engine.World.BoxCollider>()!.Enabled);

        _game.Scenes.Current!.Active<LobbySubScene>();

        // Hidden with the map (the city stands on the same ground), so nothing of it can be picked.
        var collider = palace.SceneObject.GetComponent<Engine.World.BoxCollider>()!;
        // Either a disabled collider or an inactive parent is enough to keep the palace from being
        // picked.
        Assert.False(collider.Enabled && collider.SceneObject.ActiveInHierarchy);
        Tap(new Vector2(640f, 360f));
        Assert.False(UiSystem.Instance!.IsVisible<NoticeMessage>());
    }

    [Fact]
    public void ThePalace_ShowsOnTheMapOnly_SinceTheCityStandsOnTheSameGround()
    {
        _game.EnterCity();
        var palace = SceneObject.FindFirstOfType<TempFieldPalace>(includeInactive: true)!.SceneObject;
        Assert.False(palace.ActiveInHierarchy);

        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(palace.ActiveInHierarchy);

        _game.Scenes.Current!.Active<LobbySubScene>();
        Assert.False(palace.ActiveInHierarchy);
    }

    /// <summary>
    /// Press and release fall in separate steps, so the game sees the button down in one frame and
    /// up in the next.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Input.MoveMouse(at);
        Input.PressMouseButton();
        _game.Host.Step();
        Input.ReleaseMouseButton();
        _game.Host.Step();
    }
}
