using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One part of a tag set, marked while the player wears a piece of that part and tag.</summary>
public sealed class TagComponentItemPartEntry : SubUiBehaviour
{
    public const string PartNameText = "sys_part_name_text";

    public LordGearPartType PartType { get; set; }

    public long TagKey { get; set; }

    protected override void OnInitialize()
    {
        // The worn mark follows the player's gear while the window stays open on the same piece.
        Listener.LordGearListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetLabelText(PartNameText, GearOptionTexts.PartName(PartType));
        GearOptionTexts.ShowComplete(this, My.LordGears.Any(g => g.Record.Equipped && g.Data is { } d && d.Part == PartType && d.TagKey == TagKey));
    }
}
