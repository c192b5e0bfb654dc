/*
 * Drives the static focus helper with four movable objects, each built by hand from a data record.
 * The constructor enters the city, clears the helper and hooks the focus and unfocus events of all
 * four objects to one shared list, so a test can assert the order of events across kinds. Dispose
 * clears the helper again because its static state outlives a test instance.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

/// <summary>The one focused city object across the movable kinds: a ward, a camp, a field, and the slot they stand in.</summary>
public sealed class LobbyObjectSelectionHelperTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _events = [];
    private readonly MovableHealingWard _ward = new(new MovableHealingWardDataRecord { InstanceId = 1, Level = 1 }, null);
    private readonly MovableMilitaryCamp _camp = new(new MovableMilitaryCampDataRecord { InstanceId = 2, Level = 1 }, null);
    private readonly MovableResource _field = new(new MovableResourceDataRecord { InstanceId = 3, Level = 1 }, null);
    private readonly MovableBuildingSlot _slot = new(new MovableBuildingSlotData { Key = 4, SlotGroupType = SlotGroupType.Open }, new MovableBuildingSlotDataRecord(), null);

    public LobbyObjectSelectionHelperTests()
    {
        _game.EnterCity();
        // Cleared before the handlers are attached, so every test starts with no focused object
        // and an empty list.
        LobbyObjectSelectionHelper.Reset();
        _ward.OnFocus += (_, select) => _events.Add("ward " + select);
        _ward.OnUnfocus += _ => _events.Add("ward off");
        _camp.OnFocus += (_, select) => _events.Add("camp " + select);
        _camp.OnUnfocus += _ => _events.Add("camp off");
        _field.OnFocus += (_, select) => _events.Add("field " + select);
        _field.OnUnfocus += _ => _events.Add("field off");
        _slot.OnFocus += (_, select) => _events.Add("slot " + select);
        _slot.OnUnfocus += _ => _events.Add("slot off");
    }

    public void Dispose()
    {
        LobbyObjectSelectionHelper.Reset();
        _game.Dispose();
    }

    [Fact]
    public void EachMovableKind_HasItsOwnSlot_AndFocusingAnotherUnfocusesTheLast()
    {
        LobbyObjectSelectionHelper.FocusTo(_ward, select: false);
        Assert.Same(_ward, LobbyObjectSelectionHelper.FocusedMovableHealingWard);

        // The call leaves out select, and the expected "camp True" shows that leaving it out
        // selects.
        LobbyObjectSelectionHelper.FocusTo(_camp);
        Assert.Null(LobbyObjectSelectionHelper.FocusedMovableHealingWard);
        Assert.Same(_camp, LobbyObjectSelectionHelper.FocusedMovableMilitaryCamp);

        LobbyObjectSelectionHelper.FocusTo(_field);
        LobbyObjectSelectionHelper.FocusTo(_slot);
        Assert.Null(LobbyObjectSelectionHelper.FocusedMovableResource);

        // The old object is told before the new one: going from ward to camp gives "ward off",
        // then "camp True".
        Assert.Equal(["ward False", "ward off", "camp True", "camp off", "field True", "field off", "slot True"], _events);
    }

    [Fact]
    public void NoneKeepsTheFocus_TheSameObjectIsRefocused_AndAResetTellsNobody()
    {
        LobbyObjectSelectionHelper.FocusTo(_field);
        // The cast picks the overload for camps, which a bare null could not do.
        LobbyObjectSelectionHelper.FocusTo((MovableMilitaryCamp?)null);
        LobbyObjectSelectionHelper.FocusTo(_field);
        Assert.Same(_field, LobbyObjectSelectionHelper.FocusedMovableResource);

        // Reset drops the reference without raising an event, so the unfocus after it finds
        // nothing and the list ends without a second "field off".
        LobbyObjectSelectionHelper.Reset();
        LobbyObjectSelectionHelper.UnfocusLastFocused();

        Assert.Null(LobbyObjectSelectionHelper.FocusedMovableResource);
        Assert.Equal(["field True", "field off", "field True"], _events);
    }
}
