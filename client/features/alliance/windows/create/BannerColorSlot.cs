/*
 * Binds one banner colour to a toggle: the base class calls Write when it is switched on and Draw
 * at each activation.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A banner colour of the mark setting popup.</summary>
public sealed class BannerColorSlot : MarkPartSlot
{
    public const string SlotToggle = "sys_color_slot";
    public const string ColorImage = "sys_color";

    public AllianceMarkBannerColorData? Data { get; set; }

    /// <summary>
    /// Reads 0 until the list has assigned Data.
    /// </summary>
    public override long Key => Data?.Key ?? 0;

    protected override string ToggleName => SlotToggle;

    protected override void Write(ImitatedAllianceMark mark) => mark.BannerColorDataKey = Key;

    protected override void Draw() => SetImageColor(ColorImage, ColorTable.Color(Data?.ColorCode));
}
