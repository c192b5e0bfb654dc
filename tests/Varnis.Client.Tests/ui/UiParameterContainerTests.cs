/*
 * Checks the static slots of UiParameterContainer: what they hold at first, that a written value
 * lasts and belongs to one engine instance, how the forge's gear is found from a key, and how a
 * callback slot combines handlers. The slots are reached without an object, so a test reads and
 * writes those of whichever engine instance is current. The host field is built anew for each test
 * and so decides which one that is.
 */
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI;

public sealed class UiParameterContainerTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFreshSetOfSlots_HoldsNothing_ButItsEmptyCollections_AndTheTwoSlotsThatStartAtMinusOne()
    {
        // Null is passed as the target because the properties are static. Slots that are null or
        // equal to a fresh value of their own type are dropped, so 0 and false vanish while -1L
        // differs from 0L and stays.
        var stored = typeof(UiParameterContainer).GetProperties()
            .Where(slot => slot.CanWrite)
            .Select(slot => (slot.Name, Value: slot.GetValue(null)))
            .Where(slot => slot.Value is not null && !Equals(slot.Value, Activator.CreateInstance(slot.Value.GetType())))
            .ToList();

        // A slot given another starting value needs an entry here, in the order in which
        // reflection lists the properties.
        Assert.Equal([("SelectedBookmarkInstanceId", (object?)-1L), ("SelectedTierUpgradeTroopDataKey", -1L)], stored);
        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
        Assert.Empty(UiParameterContainer.CancelReceivingEffectIds);
        Assert.Empty(UiParameterContainer.FestivalRewards);
        Assert.Empty(UiParameterContainer.LordGearDeficientStackables);
        Assert.Empty(UiParameterContainer.NeedResources);
        Assert.Empty(UiParameterContainer.PreviousUI);
        Assert.Same(UiParameterContainer.ForgeOptionTooltipInfo, UiParameterContainer.ForgeOptionTooltipInfo);
        Assert.Null(UiParameterContainer.StackableCategoryType);
    }

    [Fact]
    public void ASlot_KeepsItsValue_ThroughEveryRead_AndEachGameHasItsOwn()
    {
        UiParameterContainer.LocaleStringKey = "$str_ui_hello";
        UiParameterContainer.NeedResources[ResourceType.Food] = 300;

        Assert.Equal("$str_ui_hello", UiParameterContainer.LocaleStringKey);
        Assert.Equal("$str_ui_hello", UiParameterContainer.LocaleStringKey);
        // Building a second host makes its engine instance the current one, so the same static
        // names now read unset slots.
        using (var other = new ClientHost())
        {
            Assert.Null(UiParameterContainer.LocaleStringKey);
            Assert.Empty(UiParameterContainer.NeedResources);
        }

        // The first instance has to be current again before its 300 can be read back.
        _host.Client.Host.Instance.Enter();
        Assert.Equal(300, UiParameterContainer.NeedResources[ResourceType.Food]);
    }

    [Fact]
    public void TheForgesGear_IsTheFirstListedGearOfTheKey_ReadAfreshEachTime()
    {
        TableRows.Import(DataManager.Instance!.DataCaches.LordGear, TableRows.Row<LordGearData>(70, string.Empty), TableRows.Row<LordGearData>(71, string.Empty));
        // Records 2 and 3 share key 70, so the lookup must choose the earlier one. Key 99 has a
        // record but no table row, and gives null below.
        _host.Managers.LordGearManager.Upsert(
        [
            new LordGearDataRecord { InstanceId = 1, Key = 71 },
            new LordGearDataRecord { InstanceId = 2, Key = 70 },
            new LordGearDataRecord { InstanceId = 3, Key = 70 },
            new LordGearDataRecord { InstanceId = 4, Key = 99 },
        ]);

        Assert.Null(UiParameterContainer.ForgeLordGear);
        UiParameterContainer.ForgeLordGearDataKey = 70;
        Assert.Equal(2, UiParameterContainer.ForgeLordGear?.Record.InstanceId);
        UiParameterContainer.ForgeLordGearDataKey = 71;
        Assert.Equal(1, UiParameterContainer.ForgeLordGear?.Record.InstanceId);
        UiParameterContainer.ForgeLordGearDataKey = 99;
        Assert.Null(UiParameterContainer.ForgeLordGear);
    }

    [Fact]
    public void ACallbackList_IsAddedTo_RemovedFrom_AndInvokedAsOne()
    {
        var calls = new List<string>();
        void Kingdom() => calls.Add("kingdom");
        UiParameterContainer.ShareOnKingdomCallback?.Invoke();

        // A named function is used because removal needs an equal delegate; the lambda added next
        // stays.
        UiParameterContainer.ShareOnKingdomCallback += Kingdom;
        UiParameterContainer.ShareOnKingdomCallback += () => calls.Add("other");
        UiParameterContainer.ShareOnKingdomCallback -= Kingdom;
        UiParameterContainer.ShareOnKingdomCallback?.Invoke();

        Assert.Equal(["other"], calls);
    }
}
