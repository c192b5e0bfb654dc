/*
 * Checks which movable building slot FindEmptySlot picks among the selectables registered with
 * LobbyObjectSelectBehaviour. The constructor enters the city and gives the player one of two slot
 * groups; the theory then turns a text into slots, registers them in order and compares the key of
 * the slot found. That registry is reached through static methods, so Dispose takes the added
 * slots out again before the host goes.
 */
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Scene.Selection;

public sealed class FindEmptySlotTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<ILobbySelectable> _registered = [];

    public FindEmptySlotTests()
    {
        _game.EnterCity();
        // The player holds the open group only; the first locked group stays closed.
        TableRows.Import(DataManager.Instance!.DataCaches.MovableBuildingSlotGroup,
            TableRows.Row<MovableBuildingSlotGroupData>(1, "<SlotGroupType>Open</SlotGroupType>"),
            TableRows.Row<MovableBuildingSlotGroupData>(2, "<SlotGroupType>LockedGroup1</SlotGroupType>"));
        _game.Game.Managers.MovableBuildingSlotGroupManager.Upsert([new MovableBuildingSlotGroupDataRecord { InstanceId = 70, Key = 1, UserInstanceId = GameHost.LocalUser }]);
    }

    public void Dispose()
    {
        foreach (var value in _registered)
        {
            LobbyObjectSelectBehaviour.Remove(value);
        }

        _game.Dispose();
    }

    /// <summary>
    /// The built id goes into the slot's record: 0 leaves the slot empty, another number stands for
    /// a building already on it.
    /// </summary>
    private void Register(long key, SlotGroupType group, long built)
    {
        var slot = new MovableBuildingSlot(new MovableBuildingSlotData { Key = key, SlotGroupType = group }, new MovableBuildingSlotDataRecord { InstanceId = built }, null);
        var value = new SlotObject("slot_" + key + "_slot", slot);
        _registered.Add(value);
        LobbyObjectSelectBehaviour.Add(value);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("1:Open:5", null)]
    [InlineData("1:LockedGroup1:0", null)]
    [InlineData("1:LockedGroup1:0 2:Open:5 3:Open:0 4:Open:0", 3L)]
    public void TheFirstRegisteredSlotThatCanTakeABuilding_IsFound(string slots, long? found)
    {
        // An entry reads key:group:built. In the last case slot 1 is empty but locked and slot 2
        // is open but holds 5, so 3 is found; slot 4 is just as free and shows that the order of
        // registration decides.
        foreach (var slot in slots.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static s => s.Split(':')))
        {
            Register(long.Parse(slot[0], System.Globalization.CultureInfo.InvariantCulture), Enum.Parse<SlotGroupType>(slot[1]), long.Parse(slot[2], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(found, LobbyObjectSelectBehaviour.FindEmptySlot()?.SlotData.Key);
    }

    private sealed class SlotObject(string name, MovableBuildingSlot slot) : ILobbySelectableMovableBuildingSlot
    {
        public string NameInLobby => name;

        public MovableBuildingSlot? BuildingInLobby => slot;
    }
}
