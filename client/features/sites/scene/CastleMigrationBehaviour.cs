using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// A castle's relocation: the model and floor hide while the relocation effect plays for a second, then the model
/// arrives ("move"). The effect is kept per pooled view and made again only when the castle shown calls for the other
/// colour; an effect that cannot be loaded lets the castle arrive at once instead of leaving it hidden.
/// </summary>
public sealed class CastleMigrationBehaviour : Behaviour
{
    public const string OwnPath = "effect/common/3d/fx_castle_move_01";
    public const string OtherPath = "effect/common/3d/fx_castle_move_02";
    public const string SoundPath = "audio/sfx/effect/castle_move";

    private const float Seconds = 1f;

    private SceneObject? _effect;
    private string? _effectPath;
    private bool _playing;
    private int _generation;
    private TimeInvoker? _timer;

    public bool Playing => _playing;

    public SceneObject? Effect => _effect;

    public void Play(IPathHolder model, IPathHolder effect, bool withSfx)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(effect);
        _playing = true;
        SceneObject.GetComponent<CastleModelBehaviour>()?.Hide();
        if (withSfx)
        {
            AudioSystem.Required.PlaySfx(SoundPath);
        }

        var path = effect.SomePath;
        if (_effect is not null && _effectPath == path)
        {
            _effect.SetActive(true);
            _timer?.RunAsync(Seconds, () => Finish(model));
            return;
        }

        _effect?.Destroy();
        _effect = null;
        _effectPath = path;
        var generation = ++_generation;
        SiteTemplates.Load(path, template =>
        {
            if (generation != _generation || IsDestroyed)
            {
                return;
            }

            _effect = SiteTemplates.Place(template, SceneObject, SiteLayers.Decal2);
            if (_effect is null || !_playing)
            {
                _effectPath = null;
                Finish(model);
                return;
            }

            _timer?.RunAsync(Seconds, () => Finish(model));
        });
    }

    public void Finish(IPathHolder model)
    {
        _playing = false;
        _effect?.SetActive(false);
        SceneObject.GetComponent<CastleModelBehaviour>()?.ShowMove(model);
    }

    protected override void Awake()
    {
        var timer = new SceneObject(nameof(TimeInvoker), SceneObject);
        _timer = timer.AddComponent<TimeInvoker>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _playing = false;
        _effect?.SetActive(false);
    }
}
