using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>
/// Renders the distortion layers from a second camera into a low-resolution buffer and composites the camera's
/// image through it.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class DistortionImageEffect : Behaviour, IImageEffect
{
    private static readonly Color BufferBackground = new(0.5f, 0.5f, 1f, 0f);

    private Material? _compositeMaterial;
    private Camera? _effectCamera;
    private Camera _camera = null!;

    /// <summary>Layer to render in low resolution.</summary>
    public int DistortionLayers { get; set; }

    /// <summary>
    /// How much should we scale down the rendering. Lower scales have greater chances of artifacting, but better
    /// performance.
    /// </summary>
    public DistortionFactor Factor { get; set; } = DistortionFactor.Half;

    public Shader? CompositeShader { get; set; }

    /// <summary>0 to 0.2 in the editor.</summary>
    public float DistortionScale { get; set; } = 0.01f;

    public DistortionDebugOptions DebugOptions { get; } = new();

    public Material? CompositeMaterial => _compositeMaterial;

    public Camera? EffectCamera => _effectCamera;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (!Enabled || CompositeShader is null)
        {
            if (CompositeShader is null)
            {
                EngineLog.Log("DistortionImageEffect: composite shader not assigned");
            }

            RenderDevice.Blit(source, destination);
            return;
        }

        _compositeMaterial ??= new Material(CompositeShader);
        _effectCamera ??= MakeEffectCamera();

        var divisor = (int)Factor;
        var buffer = RenderDevice.GetTemporary(Math.Max(1, Screen.Width / divisor), Math.Max(1, Screen.Height / divisor));
        CopySettings(_camera, _effectCamera);
        _effectCamera.CullingMask = DistortionLayers;
        _effectCamera.BackgroundColor = BufferBackground;
        _effectCamera.ClearFlags = CameraClearFlags.SolidColor;
        _effectCamera.TargetTexture = buffer;
        RenderDevice.Render(_effectCamera, buffer);

        _compositeMaterial.SetTexture("_MainTex", source);
        _compositeMaterial.SetTexture("_DistortionRT", buffer);
        _compositeMaterial.SetFloat("_DistortionScale", DistortionScale);
        RenderDevice.Blit(source, destination, _compositeMaterial);

        if (DebugOptions.DebugDrawBuffers)
        {
            RenderDevice.DrawTexture(new Rect(0f, 0f, 128f, 128f), buffer);
        }

        RenderDevice.ReleaseTemporary(buffer);
    }

    protected override void Awake() => _camera = SceneObject.GetComponent<Camera>()!;

    protected override void OnDisable() => _compositeMaterial = null;

    private static void CopySettings(Camera from, Camera to)
    {
        to.Orthographic = from.Orthographic;
        to.OrthographicSize = from.OrthographicSize;
        to.FieldOfView = from.FieldOfView;
        to.NearClipPlane = from.NearClipPlane;
        to.FarClipPlane = from.FarClipPlane;
        to.Depth = from.Depth;
        to.Rect = from.Rect;
    }

    private Camera MakeEffectCamera()
    {
        var camera = new SceneObject("DistortionCam", SceneObject).AddComponent<Camera>();

        // It renders only when told to, into the distortion buffer.
        camera.Enabled = false;
        return camera;
    }
}
