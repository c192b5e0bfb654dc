using System.Diagnostics.CodeAnalysis;
using Engine.Graphics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A visible interface element: a colour, a cross-fade tint over it (what controls animate), and whether it
/// takes the pointer. What the renderer draws is <see cref="Color"/> times <see cref="Tint"/> times the groups' opacity.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;
    private Color _fadeStart;
    private Color _fadeTarget;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _fadeIgnoresTimeScale;
    private Material? _material;

    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>The material every element is drawn with unless it has its own.</summary>
    public static Material DefaultMaterial { get; } = new(Shader.Find("UI/Default")) { Name = "Default UI Material" };

    /// <summary>What the element is drawn with; setting nothing puts the default back.</summary>
    [AllowNull]
    public Material Material
    {
        get => _material ?? DefaultMaterial;
        set => Restyle(ref _material, value);
    }

    /// <summary>Whether the pointer can hit this element (and so be blocked by it).</summary>
    public bool RaycastTarget { get; set => UiSetting.Set(this, ref field, value); } = true;

    /// <summary>The multiplier that <see cref="CrossFadeColor"/> animates.</summary>
    public Color Tint { get; private set => Restyle(ref field, value); } = Color.White;

    /// <summary>
    /// Counts the changes of how the element looks that the canvas walk does not read (its colour and tint, and what
    /// each kind draws), so that a draw list kept from before one is made again (<see cref="Rendering.KeptDrawList"/>).
    /// </summary>
    internal int LookVersion { get; private set; }

    public bool IsFading { get; private set; }

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()!;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>
    /// Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds of game time, or of real
    /// time when <paramref name="ignoreTimeScale"/>; a duration of 0 sets it at once.
    /// </summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        var current = Tint;
        var goal = new Color(
            useRgb ? target.R : current.R,
            useRgb ? target.G : current.G,
            useRgb ? target.B : current.B,
            useAlpha ? target.A : current.A);
        if (duration <= 0f || !SceneObject.ActiveInHierarchy)
        {
            Tint = goal;
            IsFading = false;
            return;
        }

        _fadeStart = current;
        _fadeTarget = goal;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoresTimeScale = ignoreTimeScale;
        IsFading = true;
        UiWorld.Current.StartFade(this);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(Tint with { A = alpha }, duration, ignoreTimeScale, useAlpha: true, useRgb: false);

    /// <summary>Sets a value the element is drawn with, telling kept draw lists when it really changes.</summary>
    private protected void Restyle<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Restyled();
        }
    }

    /// <summary>Tells kept draw lists that the element looks otherwise now.</summary>
    private protected void Restyled()
    {
        LookVersion++;
        if (AttachedObject is { } owner)
        {
            UiWorld.Of(owner.Instance).Looks.Next(this);
        }
    }

    /// <summary>Moves the fade on by one frame; true when it is over (or was stopped).</summary>
    internal bool AdvanceFade(float scaledDelta, float unscaledDelta)
    {
        if (!IsFading || IsDestroyed)
        {
            return true;
        }

        _fadeElapsed += _fadeIgnoresTimeScale ? unscaledDelta : scaledDelta;
        var t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        Tint = Color.Lerp(_fadeStart, _fadeTarget, t);
        IsFading = t < 1f;
        return !IsFading;
    }
}
