using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Varnis.Client.UI;

/// <summary>
/// Scrolls a level table to a row. The rows may have been added this very frame, before the layout placed them, so
/// the content is laid out first: otherwise the table would still measure as empty and the scroll would not move.
/// </summary>
internal static class LevelTableScroll
{
    public static void To(UiBehaviour window, string scrollName, float verticalPosition)
    {
        if (window.Find<ScrollView>(scrollName)?.Content is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        window.SetVerticalNormalizedPosition(scrollName, verticalPosition);
    }
}
