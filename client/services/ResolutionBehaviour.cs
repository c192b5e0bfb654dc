using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// Lays an interface canvas with its own camera out for 1280 x 720 on any screen shape, inside the screen's safe
/// area: a wider screen widens the canvas at scale 1, a narrower one makes it taller and scales it down. It runs
/// every frame, so a window that is resized is laid out again in its next frame. It is for a world-space canvas
/// seen by its own camera; a screen-space canvas is sized and scaled by the canvas itself.
/// </summary>
public sealed class ResolutionBehaviour : Behaviour
{
    private static readonly Vector2 __ReferenceResolution = new(1280f, 720f);

    private Camera? __hudCam;

    protected override void Start() => __hudCam = GetComponentInChildren<Camera>(includeInactive: true);

    protected override void Update()
    {
        if (__hudCam is null || GetComponent<RectTransform>() is not { } canvas)
        {
            return;
        }

        var (width, height, scale, cameraOffset) = Layout(Screen.Width, Screen.Height, Screen.SafeArea);
        canvas.SizeDelta = new Vector2(width, height);
        var camera = __hudCam.SceneObject;
        camera.LocalPosition = new Vector3(cameraOffset, camera.LocalPosition.Z);
        SceneObject.LocalScale = new Vector3(scale);
    }

    /// <summary>The canvas size inside the safe area, its scale and the camera's offset, for a screen of <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels.</summary>
    public static (float Width, float Height, float Scale, Vector2 CameraOffset) Layout(int screenWidth, int screenHeight, Engine.Graphics.Rect safeArea)
    {
        float screenW = screenWidth;
        float screenH = screenHeight;
        var aspect = screenW / screenH;
        var referenceAspect = __ReferenceResolution.X / __ReferenceResolution.Y;
        var (w, h, scale) = aspect >= referenceAspect
            ? (aspect * __ReferenceResolution.Y, __ReferenceResolution.Y, 1f)
            : (__ReferenceResolution.X, __ReferenceResolution.X / aspect, aspect / referenceAspect);
        var offset = new Vector2(
            -w * ((safeArea.X / screenW) - ((screenW - safeArea.Width) / screenW * 0.5f)),
            -h * ((safeArea.Y / screenH) - ((screenH - safeArea.Height) / screenH * 0.5f)));
        return (w * safeArea.Width / screenW, h * safeArea.Height / screenH, scale, offset);
    }
}
