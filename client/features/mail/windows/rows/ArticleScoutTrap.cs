/*
 * Draws one kind of trap with its count. Setting TrapInfo is what draws it, as there is no update
 * handler.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One kind of scouted trap: its slot and count.</summary>
public sealed class ArticleScoutTrap : SubUiBehaviour
{
    public const string Slot = "base_trap_slot";
    public const string IconArea = "sys_troop_icon_area";
    public const string AmountText = "sys_troop_amount_text";

    private TroopDisplayElement? _trapInfo;

    public TroopDisplayElement? TrapInfo
    {
        get => _trapInfo;
        set
        {
            _trapInfo = value;
            Draw();
        }
    }

    protected override void OnInitialize()
    {
    }

    private void Draw()
    {
        // Without the slot or a value, nothing on the row is changed.
        if (Find<BaseTrapSlot>(Slot) is not { } slot || _trapInfo is null)
        {
            return;
        }

        SetActive(IconArea, true);
        SetLabelPlainText(AmountText, _trapInfo.TroopCount.ToString(CultureInfo.CurrentCulture));
        // The count is written even when the trap has no table data; only the slot needs that
        // data.
        if (_trapInfo.TroopData is { } data)
        {
            slot.Set(data);
        }
    }
}
