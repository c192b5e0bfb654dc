/*
 * Start takes the renderer's material and colour and, when auto-playing, begins a fade in. Outside
 * blink mode, Update moves the alpha held in colorValue until it reaches a limit, stops there and,
 * when auto-playing, starts the opposite fade; Apply copies the colour to the material. In blink
 * mode Update does nothing, and FadeIn and FadeOut instead start a routine that toggles the
 * fade-in flag every Speed seconds.
 */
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
    private bool bFadeInMode;
    private bool bFadeOutMode;
    private Color colorValue;
    private Material? m_Material;
    private float minAlphaValue;
    private float maxAlphaValue = 1f;
    private bool bAutoPlay = true;

    public float MinAlphaValue { get => minAlphaValue; set => minAlphaValue = value; }

    public float MaxAlphaValue { get => maxAlphaValue; set => maxAlphaValue = value; }

    /// <summary>Alpha per second when fading; seconds per toggle in blink mode.</summary>
    public float Speed { get; set; }

    public bool BlinkEffectMode { get => _BlinkEffectMode; set => _BlinkEffectMode = value; }

    public bool AutoPlay { get => bAutoPlay; set => bAutoPlay = value; }

    public SceneObject? Target => _target;

    public bool FadingIn => bFadeInMode;

    public bool FadingOut => bFadeOutMode;

    public void FadeIn()
    {
        // A fade starts from its limit whatever the alpha was, so calling this halfway through a
        // fade makes the alpha jump.
        colorValue = colorValue.WithAlpha(MinAlphaValue);
        if (_BlinkEffectMode)
        {
            StartRoutine(TimeCheck());
            return;
        }

        bFadeInMode = true;
        Apply();
    }

    public void FadeOut()
    {
        colorValue = colorValue.WithAlpha(MaxAlphaValue);
        if (_BlinkEffectMode)
        {
            StartRoutine(TimeCheck());
            return;
        }

        bFadeOutMode = true;
        Apply();
    }

    /// <summary>Applies the current colour to the material; the argument is not used.</summary>
    public void SetTintColorAlphaValue(float alpha) => Apply();

    protected override void Start()
    {
        _target = SceneObject;
        m_Material = SceneObject.GetComponent<Renderer>()?.Material;
        // Without a material the fades still run on white, and Apply writes nothing.
        colorValue = m_Material?.Color ?? Color.White;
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

        // At a Speed of 0.5 a frame of 0.02 seconds moves the alpha by 0.01, so going from 0 to 1
        // takes about two seconds.
        var step = EngineTime.DeltaTime * Speed;
        if (bFadeInMode)
        {
            var alpha = colorValue.A + step;
            colorValue = colorValue.WithAlpha(alpha);
            if (alpha >= MaxAlphaValue)
            {
                // The last step can overshoot, so the alpha is set back to the limit exactly.
                colorValue = colorValue.WithAlpha(MaxAlphaValue);
                bFadeInMode = false;
                if (AutoPlay)
                {
                    // This sets the fade-out flag, which is tested further down in the same
                    // Update, so the first step down follows at once; a fade in started below
                    // waits for the next frame.
                    FadeOut();
                }
            }

            Apply();
        }

        if (bFadeOutMode)
        {
            var alpha = colorValue.A - step;
            colorValue = colorValue.WithAlpha(alpha);
            if (alpha <= MinAlphaValue)
            {
                colorValue = colorValue.WithAlpha(MinAlphaValue);
                bFadeOutMode = false;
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
        if (m_Material is not null)
        {
            m_Material.Color = colorValue;
        }
    }

    private IEnumerator TimeCheck()
    {
        while (true)
        {
            bFadeInMode = !bFadeInMode;
            Apply();
            yield return new WaitForSeconds(Speed);
        }
    }
}
