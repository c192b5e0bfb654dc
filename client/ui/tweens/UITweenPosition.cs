/*
 * Places a rect between From and To each time the base class's play calls SetValue, using the rect
 * that Awake finds or adds.
 */
using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>Moves the element's anchored position (the interface is flat: depth is not animated).</summary>
public sealed class UITweenPosition : UITween
{
    private RectTransform? rectTransform;

    public RectTransform? RectTransform { get => rectTransform; set => rectTransform = value; }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public override void SetValue(float time)
    {
        if (RectTransform is { } rect)
        {
            // From (0, 0, 0) to (100, 40, 0) with a curve value of 0.5 gives (50, 20); Z is
            // dropped.
            var position = Vector3.Lerp(From, To, GetAnimationCurveValue(time));
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
