using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client;

/// <summary>
/// Whether a row lies in the viewport of the scroll view that holds it, for a row that redraws a timer every frame:
/// only the rows on screen need it, and a long list of rows each writing its bar and text costs every frame. The rows
/// of its list follow one another down the view (a column); the scroll view finds the ones in view once for as long as
/// nothing on the screen moves, so each row pays only a look among those few. A row outside any scroll view counts as
/// in view.
/// </summary>
public sealed class RowInView
{
    private readonly SubUiBehaviour _row;
    private RectTransform? _rect;
    private ScrollView? _scroll;
    private bool _found;

    public RowInView(SubUiBehaviour row) => _row = row ?? throw new ArgumentNullException(nameof(row));

    /// <summary>True when some of the row overlaps its viewport now.</summary>
    public bool Now
    {
        get
        {
            if (!_found)
            {
                _found = true;
                _rect = _row.SceneObject.GetComponent<RectTransform>();
                _scroll = _row.SceneObject.GetComponentInParent<ScrollView>(includeInactive: true);
            }

            return _rect is null || _scroll is null || _scroll.InViewInList(_rect);
        }
    }
}
