using Engine.Events;
using Engine.Timing;

namespace Engine.UI.Controls;

/// <summary>
/// A horizontal scroll view whose content's shown children are pages of the view's width: a drag moves between them,
/// and on release the view eases onto the nearest page, or onto the next one in the drag's direction once the drag
/// has crossed <see cref="FlickShare"/> of a page.
/// </summary>
public sealed class ScrollSnap : ScrollView
{
    private float _dragStart;
    private int? _target;

    public ScrollSnap()
    {
        Vertical = false;
        Inertia = false;
        MovementType = ScrollMovementType.Clamped;
    }

    /// <summary>The share of a page a drag must cross to turn the page.</summary>
    public float FlickShare { get; set; } = 0.15f;

    /// <summary>How quickly the view eases onto its page: about this many seconds for most of the way.</summary>
    public float SnapSeconds { get; set; } = 0.1f;

    public int PageCount
    {
        get
        {
            var count = 0;
            if (Content is { } content)
            {
                // Indexed: a foreach over the read-only list would box its enumerator on every frame's read.
                var pages = content.SceneObject.ChildSpan;
                for (var i = 0; i < pages.Length; i++)
                {
                    if (pages[i].ActiveSelf)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
    }

    /// <summary>The page nearest the view's position, from 0.</summary>
    public int CurrentPage => PageCount is var pages && pages <= 1 ? 0 : (int)MathF.Round(Math.Clamp(HorizontalNormalizedPosition, 0f, 1f) * (pages - 1));

    /// <summary>Eases the view onto a page, held within the pages there are.</summary>
    public void GoToPage(int page) => _target = Math.Clamp(page, 0, Math.Max(PageCount - 1, 0));

    public override void OnBeginDrag(PointerEventData eventData)
    {
        _target = null;
        _dragStart = HorizontalNormalizedPosition;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        StopMovement();
        var pages = PageCount;
        if (pages <= 1)
        {
            GoToPage(0);
            return;
        }

        var step = 1f / (pages - 1);
        var moved = (HorizontalNormalizedPosition - _dragStart) / step;
        var page = CurrentPage;
        if (page == (int)MathF.Round(_dragStart / step) && Math.Abs(moved) >= FlickShare)
        {
            page += Math.Sign(moved);
        }

        GoToPage(page);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        var pages = PageCount;
        if (_target is not { } target || IsDragging || pages <= 1)
        {
            return;
        }

        var goal = target / (float)(pages - 1);
        var now = HorizontalNormalizedPosition;
        var next = now + ((goal - now) * Math.Min(1f, EngineTime.UnscaledDeltaTime / SnapSeconds));
        if (Math.Abs(goal - next) < 0.001f)
        {
            next = goal;
            _target = null;
        }

        HorizontalNormalizedPosition = next;
    }
}
