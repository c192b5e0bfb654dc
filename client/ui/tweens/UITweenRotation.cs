/*
 * Blends two angle triples and writes the result as the object's local rotation whenever the base
 * class's play calls SetValue.
 */
using System.Numerics;
using Engine.UI;
using Engine.World;

namespace Varnis.Client.UI.Components;

/// <summary>Turns the element between two sets of Euler angles in degrees.</summary>
public sealed class UITweenRotation : UITween
{
    private RectTransform? rectTransform;

    public RectTransform? RectTransform { get => rectTransform; set => rectTransform = value; }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public override void SetValue(float time)
    {
        if (RectTransform is { } rect)
        {
            // Angles are blended per axis before conversion, so 0 to 360 makes a full turn;
            // blending the two equal end rotations would show no movement.
            rect.SceneObject.LocalRotation = Euler.ToRotation(From + ((To - From) * GetAnimationCurveValue(time)));
        }
    }

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
