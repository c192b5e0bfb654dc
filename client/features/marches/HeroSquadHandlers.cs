namespace Varnis.Client;

/// <summary>
/// The handlers on one march's events, held apart from the march while it has any. A view puts a handler on some
/// twenty events of each march it shows, and a crowd's marches are still young when their views bind them: held in
/// the march, those handlers made each march three times larger for the young collection to mark and copy. A table is
/// lent again by the march manager once its last handler is taken off, so the marches of a later crowd are given
/// old tables and stay small.
/// </summary>
internal sealed class HeroSquadHandlers
{
    private static readonly int SlotCount = Enum.GetValues<HeroSquadHandlerSlot>().Length;

    private readonly Delegate?[] _slots = new Delegate?[SlotCount];
    private int _heldSlots;

    /// <summary>No event has a handler.</summary>
    public bool Empty => _heldSlots == 0;

    public T? Get<T>(HeroSquadHandlerSlot slot)
        where T : Delegate => (T?)_slots[(int)slot];

    /// <summary>Puts the handler on after the event's others, as combining delegates does; nothing for none.</summary>
    public void Add(HeroSquadHandlerSlot slot, Delegate? handler)
    {
        ref var held = ref _slots[(int)slot];
        if (handler is null)
        {
            return;
        }

        if (held is null)
        {
            _heldSlots++;
        }

        held = Delegate.Combine(held, handler);
    }

    /// <summary>Takes the handler's last run off the event, as removing from a combined delegate does.</summary>
    public void Remove(HeroSquadHandlerSlot slot, Delegate? handler)
    {
        ref var held = ref _slots[(int)slot];
        if (held is null)
        {
            return;
        }

        held = HandlerList.Without(held, handler);
        if (held is null)
        {
            _heldSlots--;
        }
    }
}
