using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>What the tutorial's steps do with either tutorial camera rig.</summary>
public interface ITutorialCameraRig
{
    event Action? OnArrived;

    void SetZoom(float zoomRate);

    void Move(Vector3 worldPosition, float time);

    void MoveImmediately(Vector3 position);

    void MoveWithAttach(SceneObject target, float time);
}
