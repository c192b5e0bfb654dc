using System.Collections;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.TA;

/// <summary>Fades the alpha of its renderer's material in and out, back and forth while auto-playing.</summary>
public sealed class FadeInOutBlend : Behaviour
{
    private bool _BlinkEffectMode;
    private SceneObject? _target;
    private bool _fadeInMode;
    private bool _fadeOutMode;
    private Color _colorValue;
    private Material? _material;

    public float MinAlphaValue { get; set; }

    public float MaxAlphaValue { get; set; } = 1f;

    /// <summary>Alpha per second when fading; seconds per toggle in blink mode.</summary>
    public float Speed { get; set; }

    public bool BlinkEffectMode { get => _BlinkEffectMode; set => _BlinkEffectMode = value; }

    public bool AutoPlay { get; set; } = true;

    public SceneObject? Target => _target;

    public bool FadingIn => _fadeInMode;

    public bool FadingOut => _fadeOutMode;

    public void FadeIn()
    {
        _colorValue = _colorValue.WithAlpha(MinAlphaValue);
        if (_BlinkEffectMode)
        {
            StartRoutine(TimeCheck());
            return;
        }

        _fadeInMode = true;
        Apply();
    }

    public void FadeOut()
    {
        _colorValue = _colorValue.WithAlpha(MaxAlphaValue);
        if (_BlinkEffectMode)
        {
            StartRoutine(TimeCheck());
            return;
        }

        _fadeOutMode = true;
        Apply();
    }

    /// <summary>Applies the current colour to the material; the argument is not used.</summary>
    public void SetTintColorAlphaValue(float alpha) => Apply();

    protected override void Start()
    {
        _target = SceneObject;
        _material = SceneObject.GetComponent<Renderer>()?.Material;
        _colorValue = _material?.Color ?? Color.White;
        if (AutoPlay)
        {
            FadeIn();
        }
    }

    protected override void Update()
    {
        if (_BlinkEffectMode)
        {
            return;
        }

        var step = EngineTime.DeltaTime * Speed;
        if (_fadeInMode)
        {
            var alpha = _colorValue.A + step;
            _colorValue = _colorValue.WithAlpha(alpha);
            if (alpha >= MaxAlphaValue)
            {
                _colorValue = _colorValue.WithAlpha(MaxAlphaValue);
                _fadeInMode = false;
                if (AutoPlay)
                {
                    FadeOut();
                }
            }

            Apply();
        }

        if (_fadeOutMode)
        {
            var alpha = _colorValue.A - step;
            _colorValue = _colorValue.WithAlpha(alpha);
            if (alpha <= MinAlphaValue)
            {
                _colorValue = _colorValue.WithAlpha(MinAlphaValue);
                _fadeOutMode = false;
                if (AutoPlay)
                {
                    FadeIn();
                }
            }

            Apply();
        }
    }

    private void Apply()
    {
        if (_material is not null)
        {
            _material.Color = _colorValue;
        }
    }

    private IEnumerator TimeCheck()
    {
        while (true)
        {
            _fadeInMode = !_fadeInMode;
            Apply();
            yield return new WaitForSeconds(Speed);
        }
    }
}
