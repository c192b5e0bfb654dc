/*
 * Draws the camera's image through a composite material that is also given a smaller buffer,
 * filled by a second camera that sees only the distortion layers. Awake takes the camera on the
 * same object, and OnRenderImage makes the material and the second camera when first needed. Each
 * image then goes through the same steps: copy the camera settings, render the buffer, composite,
 * release the buffer. While the effect is disabled or has no composite shader, the image is copied
 * unchanged.
 */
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
    /// <summary>
    /// What the buffer holds wherever nothing on the distortion layers is drawn.
    /// </summary>
    private static readonly Color BufferBackground = new(0.5f, 0.5f, 1f, 0f);

    private Material? compositeMaterial;
    private Camera? effectCamera;
    private Camera mCamera = null!;
    private int distortionLayers;
    private Shader? compositeShader;
    private float distortionScale = 0.01f;
    private readonly DistortionDebugOptions debugOptions = new();

    /// <summary>Layer to render in low resolution.</summary>
    public int DistortionLayers { get => distortionLayers; set => distortionLayers = value; }

    /// <summary>
    /// How much should we scale down the rendering. Lower scales have greater chances of artifacting, but better
    /// performance.
    /// </summary>
    public DistortionFactor Factor { get; set; } = DistortionFactor.Half;

    public Shader? CompositeShader { get => compositeShader; set => compositeShader = value; }

    /// <summary>0 to 0.2 in the editor.</summary>
    public float DistortionScale { get => distortionScale; set => distortionScale = value; }

    public DistortionDebugOptions DebugOptions => debugOptions;

    public Material? CompositeMaterial => compositeMaterial;

    public Camera? EffectCamera => effectCamera;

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

        // Kept from image to image, so a newly assigned shader is taken up only after OnDisable
        // has dropped the material.
        compositeMaterial ??= new Material(CompositeShader);
        effectCamera ??= MakeEffectCamera();

        var divisor = (int)Factor;
        // The size follows the screen, not the source: 1920 by 1080 at Quarter gives 480 by 270.
        // The lower bound of 1 keeps a tiny screen from giving an empty buffer.
        var buffer = RenderDevice.GetTemporary(Math.Max(1, Screen.Width / divisor), Math.Max(1, Screen.Height / divisor));
        // Repeated for each image so that a change of view or clip planes on the main camera
        // reaches the buffer too. The mask, background, clear flags and target are left out of the
        // copy because this camera needs its own, set below.
        CopySettings(mCamera, effectCamera);
        effectCamera.CullingMask = DistortionLayers;
        effectCamera.BackgroundColor = BufferBackground;
        effectCamera.ClearFlags = CameraClearFlags.SolidColor;
        effectCamera.TargetTexture = buffer;
        RenderDevice.Render(effectCamera, buffer);

        compositeMaterial.SetTexture("_MainTex", source);
        compositeMaterial.SetTexture("_DistortionRT", buffer);
        compositeMaterial.SetFloat("_DistortionScale", DistortionScale);
        RenderDevice.Blit(source, destination, compositeMaterial);

        if (DebugOptions.DebugDrawBuffers)
        {
            // This has to come before the release, while the buffer still belongs to this call.
            RenderDevice.DrawTexture(new Rect(0f, 0f, 128f, 128f), buffer);
        }

        RenderDevice.ReleaseTemporary(buffer);
    }

    protected override void Awake() => mCamera = SceneObject.GetComponent<Camera>()!;

    protected override void OnDisable() => compositeMaterial = null;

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
