using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One kind of loose gems in the armory's dismantle list: its button chooses how many; the shape tab hides it.</summary>
public sealed class GemDismantleEntry : GemDismantleRow
{
    public const string EntryButton = "sys_dismantle_entry_button";
    public const string State = "sys_state";

    public bool Selected { get; private set; }

    /// <summary>The shape tab's filter: without one the row shows, with one only when its gem has that shape.</summary>
    public GemType? ActiveType
    {
        get;
        set
        {
            field = value;
            SceneObject.SetActive(Passes(Gem, value));
        }
    }

    public static bool Passes(Gem? gem, GemType? shape) => shape is null || gem?.Data?.Type == shape;

    public void GemDismantleEntry_Select(bool selected)
    {
        Selected = selected;
        SetActive(State, selected);
    }

    protected override void OnInitialize() => InitializeRow(EntryButton);
}
