/*
 * Keeps the index of the chosen option, shows that option in a caption, and builds a temporary
 * list of buttons to change it. A click reaches Show, which creates a blocker under the root
 * canvas and a list under this object, both from scratch, so edits to the options appear in the
 * list only at the next opening. An item's button goes through Pick to the Value setter and then
 * Hide; the blocker's button goes straight to Hide.
 */
using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI.Layout;

namespace Engine.UI.Controls;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens the list below it, drawn over everything, with a blocker
/// over the rest of the screen that closes it; picking an item sets <see cref="Value"/>. <see cref="OnValueChanged"/>
/// runs for changes from code too, but only when the value changes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const string ListName = "Dropdown List";
    public const string BlockerName = "Blocker";

    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    public List<DropdownOption> Options { get; } = [];

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option's text.</summary>
    public TextLabel? CaptionText { get; set; }

    /// <summary>The image that shows the chosen option's sprite.</summary>
    public Image? CaptionImage { get; set; }

    public float ItemHeight { get; set; } = 40f;

    public float ItemFontSize { get; set; } = 24f;

    /// <summary>
    /// A list destroyed or deactivated elsewhere counts as closed, even though the field still
    /// refers to it.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The open list, while it is shown.</summary>
    public SceneObject? List => IsExpanded ? _list : null;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        Options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    /// <summary>
    /// Writes the index directly, so listeners do not hear of the return to 0.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (after the options were changed by hand).</summary>
    public void RefreshShownValue()
    {
        // The index can lie past the end once options are removed by hand; the caption is then
        // blanked and its image disabled instead of the lookup throwing.
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Text = option?.Text ?? string.Empty;
        }

        if (CaptionImage is not null)
        {
            CaptionImage.SpritePath = option?.SpritePath;
            CaptionImage.Enabled = option?.SpritePath is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || Options.Count == 0)
        {
            return;
        }

        var root = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root is null)
        {
            return;
        }

        _blocker = MakeBlocker(root.SceneObject, root.SortOrder);
        _list = MakeList(root.SortOrder);
    }

    public void Hide()
    {
        Discard(ref _list);
        Discard(ref _blocker);
    }

    protected internal override void OnDisable()
    {
        // The blocker lies under the root canvas, not under this object, so it would go on
        // covering the screen if it were not removed here.
        Hide();
        base.OnDisable();
    }

    private static void Discard(ref SceneObject? target)
    {
        if (target is { IsDestroyed: false })
        {
            target.SetActive(false);
            target.Destroy();
        }

        target = null;
    }

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty case is separate because
        // Math.Clamp throws when the maximum, here -1, is below the minimum.
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
        {
            // The option at an unchanged index may have a new text or sprite, so the caption is
            // still redrawn.
            RefreshShownValue();
            return;
        }

        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private SceneObject MakeBlocker(SceneObject rootCanvas, int sortOrder)
    {
        var blocker = new SceneObject(BlockerName, rootCanvas);
        var rect = blocker.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // One below the list's order, so items stay clickable above the blocker: a root order of 5
        // gives 30004 here and 30005 there.
        canvas.SortOrder = sortOrder + 29999;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private SceneObject MakeList(int sortOrder)
    {
        var list = new SceneObject(ListName, SceneObject);
        var rect = list.AddComponent<RectTransform>();
        // Anchored along this control's bottom edge with the pivot at its own top, the list hangs
        // downward at the control's width; five options of height 40 make it 200 tall.
        rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, ItemHeight * Options.Count);
        rect.AnchoredPosition = Vector2.Zero;
        var canvas = list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder + 30000;
        list.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.15f);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < Options.Count; i++)
        {
            // A for loop's variable is shared by its lambdas, so without this copy each item would
            // pick the final count.
            var index = i;
            var item = new SceneObject($"Item {i}: {Options[i].Text}", list);
            item.AddComponent<RectTransform>();
            item.AddComponent<LayoutElement>().PreferredHeight = ItemHeight;
            item.AddComponent<Image>().Color = i == _value ? new Color(0.3f, 0.45f, 0.7f) : new Color(0.2f, 0.2f, 0.2f);
            item.AddComponent<Button>().OnClick.AddListener(() => Pick(index));
            var label = new SceneObject("Item Label", item);
            label.AddComponent<RectTransform>().Stretch();
            var text = label.AddComponent<TextLabel>();
            text.Text = Options[i].Text;
            text.FontSize = ItemFontSize;
            text.Alignment = TextAnchor.MiddleLeft;
            // Keeps the label from taking the pointer in place of the item's image beneath it.
            text.RaycastTarget = false;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        return list;
    }

    private void Pick(int index)
    {
        // Listeners run while the list is still open. Picking the current option raises no event
        // but still closes the list.
        Value = index;
        Hide();
    }
}
