using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.UI.Components;

/// <summary>
/// Shows or hides a group of sprites in the city by fading every sprite renderer below it; an object faded out to
/// nothing is deactivated, and a fade in activates it first so that the fade can run.
/// </summary>
public sealed class AlphaController : Behaviour
{
    private readonly List<SpriteRenderer> spriteRenderers = [];
    private float _alpha;
    private float _alphaSpeed = 5f;
    private bool _doing;
    private bool _wantsActivate = true;

    public float Alpha => _alpha;

    /// <summary>Opacity change per second while fading, never below 0.</summary>
    public float AlphaSpeed { get => _alphaSpeed; set => _alphaSpeed = Math.Max(0f, value); }

    public bool Doing => _doing;

    public bool WantsActivate => _wantsActivate;

    /// <summary>Shown or hidden at once, without a fade.</summary>
    public void InitObjectActive(bool value)
    {
        _doing = false;
        _wantsActivate = value;
        Collect();
        _alpha = value ? 1f : 0f;
        SetAlpha(_alpha);
    }

    /// <summary>Fades toward shown or hidden, from the opacity the sprites have now (from nothing for an inactive object).</summary>
    public void SetObjectActive(bool value)
    {
        Collect();
        if (SceneObject.ActiveInHierarchy)
        {
            _alpha = spriteRenderers.Count > 0 ? spriteRenderers[0].Color.A : _alpha;
        }
        else
        {
            _alpha = 0f;
            if (value)
            {
                SceneObject.SetActive(true);
            }
        }

        _wantsActivate = value;
        _doing = true;
    }

    /// <summary>The opacity of every collected sprite, keeping its colour; the object is active exactly when it is not 0.</summary>
    public void SetAlpha(float alpha)
    {
        foreach (var sprite in spriteRenderers)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }

        SceneObject.SetActive(alpha != 0f);
    }

    protected override void Start() => Collect();

    protected override void Update()
    {
        if (!_doing)
        {
            return;
        }

        var step = _alphaSpeed * EngineTime.DeltaTime;
        _alpha = Math.Clamp(_wantsActivate ? _alpha + step : _alpha - step, 0f, 1f);
        if (_alpha is 0f or 1f)
        {
            _doing = false;
        }

        SetAlpha(_alpha);
    }

    private void Collect()
    {
        spriteRenderers.Clear();
        spriteRenderers.AddRange(SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
    }
}
