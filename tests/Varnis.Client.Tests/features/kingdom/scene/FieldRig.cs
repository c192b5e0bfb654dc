/*
 * Builds the smallest scene in which the field camera can run: a camera rig and a ground spanning
 * the map's size in world units, turned by an eighth of a circle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

/// <summary>The map's camera rig as the kingdom scene lays it, over a ground the size of the map, shown.</summary>
internal static class FieldRig
{
    public static FieldCameraBehaviour Create()
    {
        var rig = new SceneObject("field_camera");
        // Kept inactive until its parts and the ground exist, so that the behaviours wake to a
        // complete scene.
        rig.SetActive(false);
        // 30 up and 30 / tan(tilt) back, so the tilted view axis meets the ground at the rig's own
        // position.
        var eye = new SceneObject(FieldCameraRig.MainCameraName, rig) { LocalPosition = new Vector3(0f, 30f, -30f / MathF.Tan(FieldCameraRig.Tilt * (MathF.PI / 180f))) };
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = FieldCameraRig.StartSize;
        camera.Tilt = FieldCameraRig.Tilt;
        camera.FarClipPlane = 200f;
        rig.AddComponent<ObjectInertiaBehaviour>().Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        var behaviour = rig.AddComponent<FieldCameraBehaviour>();
        var ground = Ground.Create("ground", new Vector2(Hex.MaxX * Hex.Size, Hex.MaxY * Hex.Size));
        ground.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        rig.SetActive(true);
        return behaviour;
    }

    /// <summary>
    /// Needs a main camera to exist, so Create has to come first.
    /// </summary>
    public static ViewLayerBehaviour MainZoom => FieldCameraBehaviour.MainCamera!.SceneObject.GetComponent<ViewLayerBehaviour>()!;
}
