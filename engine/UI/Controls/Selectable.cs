using Engine.Events;
using Engine.Objects;

namespace Engine.UI.Controls;

/// <summary>
/// The base of the controls: whether it can be used (its own flag and the canvas groups above), its state from
/// the pointer (normal, highlighted, pressed, selected, disabled) and the tint of its target graphic for that state.
/// A control that cannot be used still blocks the pointer; it just does not respond.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _hasTargetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                RefreshState(instant: false);
            }
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _hasTargetGraphic ? _targetGraphic : SceneObject.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _hasTargetGraphic = true;
            RefreshState(instant: true);
        }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectionState CurrentState { get; private set; }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    /// <summary>True when the control responds: it is active, enabled, interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        EventSystem.Current?.SetSelected(SceneObject);
        IsPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(EventData eventData)
    {
        HasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(EventData eventData)
    {
        HasSelection = false;
        RefreshState(instant: false);
    }

    /// <summary>Brings the state of every control at or below <paramref name="root"/> up to date (a canvas group changed).</summary>
    internal static void RefreshBelow(SceneObject root)
    {
        foreach (var selectable in root.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            selectable.RefreshState(instant: true);
        }
    }

    protected internal override void OnEnable() => RefreshState(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        RefreshState(instant: true);
    }

    protected void RefreshState(bool instant)
    {
        if (!IsAttached || IsDestroyed)
        {
            return;
        }

        CurrentState = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown ? SelectionState.Pressed
            : HasSelection ? SelectionState.Selected
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (Transition != SelectionTransition.ColorTint || TargetGraphic is not { } graphic)
        {
            return;
        }

        var colors = Colors;
        var tint = colors.For(CurrentState);
        tint = new Engine.Graphics.Color(tint.R * colors.ColorMultiplier, tint.G * colors.ColorMultiplier, tint.B * colors.ColorMultiplier, tint.A * colors.ColorMultiplier);
        graphic.CrossFadeColor(tint, instant ? 0f : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
    }
}
