/*
 * Binds one emblem to a toggle; the base class decides when its key is written to the mark and its
 * sprite drawn.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>An emblem of the mark setting popup.</summary>
public sealed class EmblemSlot : MarkPartSlot
{
    public const string SlotToggle = "sys_emblem_slot";

    public AllianceMarkEmblemData? Data { get; set; }

    /// <summary>
    /// Reads 0 while Data is unset.
    /// </summary>
    public override long Key => Data?.Key ?? 0;

    protected override string ToggleName => SlotToggle;

    protected override void Write(ImitatedAllianceMark mark) => mark.EmblemDataKey = Key;

    protected override void Draw() => SetImage(SlotToggle, Data?.SpritePath);
}
