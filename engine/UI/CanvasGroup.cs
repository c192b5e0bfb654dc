using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: its opacity, whether its controls can be used, and whether its elements take the
/// pointer at all. The opacity never decides input.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _interactable = true;

    /// <summary>Multiplies the opacity of everything below.</summary>
    public float Alpha { get; set => UiSetting.Set(this, ref field, value); } = 1f;

    /// <summary>When false the controls below do not respond (they still block the pointer).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            Controls.Selectable.RefreshBelow(SceneObject);
        }
    }

    /// <summary>When false the pointer passes through the elements below to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set => UiSetting.Set(this, ref field, value); } = true;

    /// <summary>Stops the groups above from applying to this subtree.</summary>
    public bool IgnoreParentGroups { get; set => UiSetting.Set(this, ref field, value); }

    protected internal override void OnEnable() => Controls.Selectable.RefreshBelow(SceneObject);

    protected internal override void OnDisable() => Controls.Selectable.RefreshBelow(SceneObject);

    /// <summary>Whether the groups from <paramref name="start"/> upwards let controls respond.</summary>
    internal static bool AllowsInteraction(SceneObject start)
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true } group)
                {
                    if (!group._interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
