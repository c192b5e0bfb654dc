using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>
/// Adds the depth-of-field blur and bloom pass to the camera it is on, after the camera has drawn everything.
/// The pass is made from the settings when the feature is set up; a change of the settings takes effect at the
/// next <see cref="Create"/>.
/// </summary>
public sealed class DofBlurBloomFeature : Behaviour, IImageEffect
{
    private DofBlurBloomPass? _pass;

    public DOFBlurBloomSettings Settings { get; set; } = new();

    public DofBlurBloomPass? Pass => _pass;

    /// <summary>Makes a new pass from the current settings.</summary>
    public void Create() => _pass = new DofBlurBloomPass(Settings, SceneObject.Name);

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (_pass is null)
        {
            Create();
        }

        _pass!.Setup(source, destination);
        _pass.Execute(Screen.Width, Screen.Height);
        _pass.FrameCleanup();
    }

    protected override void Awake() => Create();
}
