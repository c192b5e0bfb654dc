/*
 * Draws a troop kind's slot, name and count at each OnUpdate, from values its owner sets
 * beforehand.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A troop kind's card: its slot, name and count.</summary>
public sealed class TroopCard : SubUiBehaviour
{
    /// <summary>
    /// Setting this or Count only stores the value; the next OnUpdate shows it.
    /// </summary>
    public TroopData? Data { get; set; }

    public long Count { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        Find<BaseTroopSlot>("sys_slot")?.Set(Data);
        // No data gives an empty name.
        SetLabelLocalString("sys_troop_name_txt", Data?.DisplayName ?? string.Empty);
        SetLabelText("sys_troop_count_txt", Count.ToString("N0", CultureInfo.CurrentCulture));
    };
}
