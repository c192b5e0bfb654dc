using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// The kingdom map's camera rig as the kingdom scene lays it: the rig stands on the ground under the screen centre
/// and its main camera, orthographic and tilted, looks down on it from behind; the rig starts hidden.
/// </summary>
public static class FieldCameraRig
{
    public const string MainCameraName = "main_camera";

    /// <summary>The orthographic size that counts as zoom 1.</summary>
    public const float StartSize = 3.5f;

    public const float Tilt = 55f;

    private const float Height = 30f;

    public static void Lay(ObjectBuilder rig) => rig
        .With<FieldCameraBehaviour>()
        .With<ObjectInertiaBehaviour>(inertia => inertia.Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f))
        .Child(MainCameraName, c => c
            .At(new Vector3(0f, Height, -Height / MathF.Tan(Tilt * (MathF.PI / 180f))))
            .With<Camera>(camera =>
            {
                camera.IsMainCamera = true;
                camera.Orthographic = true;
                camera.OrthographicSize = StartSize;
                camera.Tilt = Tilt;
                camera.FarClipPlane = 200f;
                camera.BackgroundColor = new Color(0.1f, 0.2f, 0.12f);
            }))
        .Inactive();
}
