/*
 * Builds a clipped viewport holding a row, then ties both to a ScrollView on the outer element.
 * The nested callbacks store the two objects in locals, which the ScrollView step reads, so the
 * viewport must be built first.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>A horizontally scrolling element over a row whose width grows with the fixed-width children placed in it.</summary>
internal static class HorizontalStrip
{
    public static ObjectBuilder Strip(this ObjectBuilder element, string rowName, Vector2 rowPosition, Vector2 rowSize, Color background, Action<ScrollView>? adjust = null)
    {
        SceneObject viewport = null!;
        SceneObject row = null!;
        return element
            .Child("Viewport", v =>
            {
                viewport = v.Object;
                v.Stretch().With<RectMask>().With<Image>(i => i.Color = background)
                    .Row(rowName, r =>
                    {
                        row = r.Object;
                        // Anchored and pivoted at the top left, the row grows to the right from a
                        // fixed start. The fitter replaces the width in rowSize; the height stays.
                        r.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(rowPosition).Size(rowSize)
                            .With<HorizontalLayoutGroup>(static g =>
                            {
                                g.ChildForceExpandWidth = false;
                                // Children keep their own widths: five of 100 make a row of 500,
                                // before spacing and padding.
                                g.ChildControlWidth = false;
                            })
                            .With<ContentSizeFitter>(static f => f.HorizontalFit = FitMode.PreferredSize);
                    });
            })
            .With<ScrollView>(scroll =>
            {
                scroll.Viewport = viewport.GetComponent<RectTransform>();
                scroll.Content = row.GetComponent<RectTransform>();
                scroll.Vertical = false;
                // Runs last, so the caller can override the settings above.
                adjust?.Invoke(scroll);
            });
    }
}
