/*
 * Sets the object's local scale between From and To whenever the base class's play calls SetValue.
 */
using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>Scales the element; both ends are the unit scale by default.</summary>
public sealed class UITweenScale : UITween
{
    private RectTransform? rectTransform;

    public RectTransform? RectTransform { get => rectTransform; set => rectTransform = value; }

    /// <summary>
    /// Starts at one because a Vector3 defaults to zero, which would make an unset end shrink the
    /// element to nothing.
    /// </summary>
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public override void SetValue(float time)
    {
        if (RectTransform is { } rect)
        {
            // From 1 to 2 with a curve value of 0.25 gives 1.25 on that axis.
            rect.SceneObject.LocalScale = Vector3.Lerp(From, To, GetAnimationCurveValue(time));
        }
    }

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
