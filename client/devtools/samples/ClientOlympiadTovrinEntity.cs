/*
 * Draws one item row. Each update stops the draw still waiting and starts another, so several
 * updates within a frame end in a single draw on the next one.
 */
using System.Collections;
using Engine.Scheduling;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A row of the one-a-frame sample list: its item's slot, name and description, drawn a frame after each update.</summary>
public sealed class ClientOlympiadTovrinEntity : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string NameText = "sys_name_txt";
    public const string DescriptionText = "sys_description_txt";

    private Routine? _drawRoutine;

    public Stackable? Stackable { get; set; }

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnUpdate += () =>
        {
            StopRoutine(_drawRoutine);
            _drawRoutine = StartRoutine(SyncStackableInfo());
        };
    }

    private IEnumerator SyncStackableInfo()
    {
        yield return null;
        // Read after the wait, so the draw shows the item held at that moment; without one, the
        // slot and labels keep what they had.
        if (Stackable is { } stackable)
        {
            Find<BaseStackableSlot>(Slot)?.Set(stackable);
            SetLabelText(DescriptionText, stackable.Description);
            SetLabelText(NameText, stackable.Name.Text);
        }

        _drawRoutine = null;
    }
}
