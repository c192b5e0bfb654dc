/*
 * Draws a troop kind's slot and its quantity at each OnUpdate, from the pair last stored in Tuple.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One troop kind of a <see cref="TroopsRow"/>: its slot and its quantity.</summary>
public sealed class TroopEntity : SubUiBehaviour
{
    public const string Slot = "base_troop_slot";
    public const string AmountText = "sys_troop_amount_text";

    private TroopData? _data;
    private long _quantity;

    /// <summary>
    /// Kind and quantity are set together, so neither is drawn with the other's old value; setting
    /// them does not redraw by itself.
    /// </summary>
    public (TroopData? Data, long Quantity) Tuple
    {
        get => (_data, _quantity);
        set => (_data, _quantity) = value;
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        Find<BaseTroopSlot>(Slot)?.Set(_data);
        SetLabelText(AmountText, _quantity.ToString("N0", CultureInfo.CurrentCulture));
    };
}
