/*
 * Answers size queries by scanning the components of one object: each getter has Query choose a
 * single value by priority, then raises a negative result to zero. Nothing is cached, so every
 * call scans again.
 */
using Engine.Objects;

namespace Engine.UI.Layout;

/// <summary>The min, preferred and flexible sizes of an element, from the layout elements on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) => Math.Max(0f, Query(rect, axis, Kind.Min));

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        Math.Max(GetMinSize(rect, axis), Math.Max(0f, Query(rect, axis, Kind.Preferred)));

    public static float GetFlexibleSize(RectTransform rect, Axis axis) => Math.Max(0f, Query(rect, axis, Kind.Flexible));

    /// <summary>
    /// A disabled LayoutElement does not exempt its object.
    /// </summary>
    internal static bool IgnoresLayout(SceneObject target) => target.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    /// <summary>
    /// Returns -1 when no enabled element offers a value of zero or more.
    /// </summary>
    private static float Query(RectTransform rect, Axis axis, Kind kind)
    {
        var best = -1f;
        var bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { Enabled: false })
            {
                continue;
            }

            var value = kind switch
            {
                Kind.Min => element.GetMinSize(axis),
                Kind.Preferred => element.GetPreferredSize(axis),
                _ => element.GetFlexibleSize(axis),
            };
            // Skipped before priorities are compared, so a negative value from a high-priority
            // element leaves the choice to lower ones.
            if (value < 0f)
            {
                continue;
            }

            // Priority 1 offering 20 beats priority 0 offering 50; at equal priority, 50 wins.
            if (element.LayoutPriority > bestPriority || (element.LayoutPriority == bestPriority && value > best))
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
        }

        return best;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
