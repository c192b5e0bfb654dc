using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.UI;

/// <summary>
/// Where a window that follows its buddy stands: the position in its layer that shows the buddy's point through the
/// world camera, worked out again only when the point or what either camera projects with has changed, and put on the
/// window only when it does not stand there already. Over a still building in a still city a tag's frame then costs
/// a few comparisons.
/// </summary>
public sealed class FollowedPlace
{
    private bool _projected;
    private Vector3 _point;
    private View _world;
    private View _ui;
    private Vector3 _position;
    private bool _put;
    private Vector3 _putPosition;
    private long _putMove;

    /// <summary>The position in the window layer that shows the world position <paramref name="point"/> through <paramref name="worldCamera"/>.</summary>
    public static Vector3 Project(Vector3 point, Camera worldCamera, Camera? uiCamera)
    {
        ArgumentNullException.ThrowIfNull(worldCamera);
        var screen = worldCamera.WorldToScreenPoint(point);
        return uiCamera is { } camera ? camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) : new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>What <see cref="Project"/> gives, kept from the last call while the point and both cameras stand.</summary>
    public Vector3 Follow(Vector3 point, Camera worldCamera, Camera? uiCamera)
    {
        ArgumentNullException.ThrowIfNull(worldCamera);
        var (world, ui) = (View.Of(worldCamera), View.Of(uiCamera));
        if (!_projected || point != _point || !world.Equals(_world) || !ui.Equals(_ui))
        {
            _position = Project(point, worldCamera, uiCamera);
            (_projected, _point, _world, _ui) = (true, point, world, ui);
        }

        return _position;
    }

    /// <summary>
    /// Puts the window at <paramref name="position"/>, unless it stands there since the last time: neither it nor a
    /// parent has moved since, and the position is the same.
    /// </summary>
    public void Put(SceneObject window, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (_put && position == _putPosition && window.LatestMove == _putMove)
        {
            return;
        }

        window.Position = position;
        (_put, _putPosition, _putMove) = (true, position, window.LatestMove);
    }

    /// <summary>Lets the cameras go: the window is closed, and its scene may go before it opens again.</summary>
    public void Forget() => (_projected, _world, _ui) = (false, default, default);

    // What a camera projects with: which camera, where it stands (its own move or a parent's), its lens and the part of
    // the screen it draws (the screen's size included).
    private readonly struct View : IEquatable<View>
    {
        private readonly Camera? _camera;
        private readonly long _move;
        private readonly bool _orthographic;
        private readonly float _size;
        private readonly float _fieldOfView;
        private readonly Rect _pixels;

        private View(Camera camera)
        {
            _camera = camera;
            _move = camera.SceneObject.LatestMove;
            _orthographic = camera.Orthographic;
            _size = camera.OrthographicSize;
            _fieldOfView = camera.FieldOfView;
            _pixels = camera.PixelRect;
        }

        public static View Of(Camera? camera) => camera is null ? default : new View(camera);

        public bool Equals(View other) =>
            ReferenceEquals(_camera, other._camera) && _move == other._move && _orthographic == other._orthographic
            && _size.Equals(other._size) && _fieldOfView.Equals(other._fieldOfView) && _pixels.Equals(other._pixels);

        public override bool Equals(object? obj) => obj is View other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_camera, _move, _orthographic, _size, _fieldOfView, _pixels);
    }
}
