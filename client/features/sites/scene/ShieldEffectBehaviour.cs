/*
 * Shows and hides one effect object whose template is loaded by the first play. While the load
 * runs, Play and Stop only record the wanted state, and the callback applies the latest one. A
 * Stop before arrival therefore leaves the dome placed but hidden.
 */
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The dome over a castle while its shield is up: loaded once, then shown and hidden.</summary>
public sealed class ShieldEffectBehaviour : Behaviour
{
    public const string Path = "effect/common/3d/fx_bg_castle_barrier";

    private SceneObject? _effect;
    private bool _initialized;
    private bool _loading;
    private bool _playing;

    public bool Playing => _playing;

    public void Play()
    {
        _playing = true;
        if (_initialized)
        {
            _effect?.SetActive(true);
            return;
        }

        if (_loading)
        {
            return;
        }

        _loading = true;
        SiteTemplates.Load(Path, template =>
        {
            _loading = false;
            // A missing template leaves _initialized false with _loading already cleared, so the
            // next Play asks for it again.
            if (template is null || IsDestroyed || _initialized)
            {
                return;
            }

            _effect = SiteTemplates.Place(template, SceneObject, SiteLayers.Decal2);
            _initialized = true;
            _effect?.SetActive(_playing);
        });
    }

    public void Stop()
    {
        _playing = false;
        _effect?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }
}
