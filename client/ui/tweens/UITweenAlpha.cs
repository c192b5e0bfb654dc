/*
 * Writes a blend of From and To into a canvas group's alpha each time the base class's play calls
 * SetValue.
 */
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>Fades the element's canvas group, transparent to opaque by default.</summary>
public sealed class UITweenAlpha : UITween
{
    private CanvasGroup? canvasGroup;

    public CanvasGroup? CanvasGroup { get => canvasGroup; set => canvasGroup = value; }

    public float From { get; set; }

    public float To { get; set; } = 1f;

    public override void SetValue(float time)
    {
        if (CanvasGroup is { } group)
        {
            // From 0.2 to 1 with a curve value of 0.5 gives 0.6.
            group.Alpha = From + ((To - From) * GetAnimationCurveValue(time));
        }
    }

    /// <summary>
    /// Adds a missing group, since SetValue does nothing without one.
    /// </summary>
    protected override void Awake() => CanvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
}
