/*
 * Shows one troop kind in a slot, redrawn at once on each assignment of TroopInfo rather than on
 * an update event.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One troop kind with its count in a slot of a tier row; without a troop its icon area hides.</summary>
public sealed class TroopInfoTroopEntry : SubUiBehaviour
{
    public const string IconArea = "sys_troop_icon_area";
    public const string CountText = "sys_troop_count_txt";
    public const string NameText = "sys_troop_name_txt";
    public const string Slot = "base_troop_slot";

    private TroopDisplayElement? _troopInfo;

    public TroopDisplayElement? TroopInfo
    {
        get => _troopInfo;
        set
        {
            _troopInfo = value;
            Redraw();
        }
    }

    protected override void OnInitialize()
    {
    }

    private void Redraw()
    {
        // Without the slot the new value is stored but not drawn, and only the next assignment
        // tries again.
        if (Find<BaseTroopSlot>(Slot) is not { } slot)
        {
            return;
        }

        // A null element and an element without troop data are treated alike, and the texts under
        // the hidden area keep their old values.
        if (_troopInfo is not { TroopData: { } row } element)
        {
            SetActive(IconArea, false);
            return;
        }

        SetActive(IconArea, true);
        SetLabelText(CountText, element.TroopCount.ToString(CultureInfo.InvariantCulture));
        SetLabelLocalString(NameText, row.DisplayName ?? string.Empty);
        slot.Set(row);
    }
}
