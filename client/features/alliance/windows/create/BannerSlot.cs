/*
 * Binds one banner shape to a toggle, whose base class writes the key when switched on and draws
 * at each activation.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A banner shape of the mark setting popup.</summary>
public sealed class BannerSlot : MarkPartSlot
{
    public const string SlotToggle = "sys_banner_slot";
    public const string CheckMark = "sys_checkmark";

    public AllianceMarkBannerData? Data { get; set; }

    public override long Key => Data?.Key ?? 0;

    protected override string ToggleName => SlotToggle;

    protected override void Write(ImitatedAllianceMark mark) => mark.BannerDataKey = Key;

    protected override void Draw()
    {
        SetImage(SlotToggle, Data?.SpritePath);
        // The check mark uses the same sprite, so it has the banner's own outline.
        SetImage(CheckMark, Data?.SpritePath);
    }
}
