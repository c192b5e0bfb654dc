/*
 * Opens the card book on one grade and compares every slot with what the player holds and wears.
 * The constructor imports the titles, the player's record with the worn title, and one record per
 * copy held, then publishes them. The grade reaches the book through the static
 * UiParameterContainer, so it is set before the window opens.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Cards.Windows;

/// <summary>Five antique titles, 11 to 15; the player holds two copies of 12 and wears it, and one copy of 14.</summary>
public sealed class CardBookTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public CardBookTests()
    {
        ItemsHost.Import(_host.Items.Tables.UserTitle, [.. Enumerable.Range(11, 5).Select(static key => ItemsHost.Row<UserTitleData>(("Key", key), ("Grade", "Antique"), ("PersonalLimit", 3)))]);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, EquipUserTitleDataKey = 12 }]);
        // Each record is one copy, so the two with key 12 make its count 2.
        _host.Managers.UserTitleManager.Upsert(
        [
            new UserTitleDataRecord { InstanceId = 81, DataKey = 12, UserInstanceId = LordHost.Me },
            new UserTitleDataRecord { InstanceId = 82, DataKey = 12, UserInstanceId = LordHost.Me },
            new UserTitleDataRecord { InstanceId = 83, DataKey = 14, UserInstanceId = LordHost.Me },
        ]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Joins the names of all active buttons, so a slot showing two at once gives a combined word
    /// and fails the comparison.
    /// </summary>
    private static string Buttons(CardSlot slot) =>
        (slot.Find(CardSlot.EquipButton)!.ActiveSelf ? "equip" : string.Empty) + (slot.Find(CardSlot.UnequipButton)!.ActiveSelf ? "unequip" : string.Empty) + (slot.Find(CardSlot.DisableButton)!.ActiveSelf ? "none" : string.Empty);

    [Fact]
    public void EveryCardOfTheGrade_HasItsSlot_WithThePlayersCopiesAndTheButtonItsStateAllows()
    {
        UiParameterContainer.CardBookGrade = UserTitleGradeType.Antique;
        var book = UiSystem.Instance!.Open<CardBook>()!;
        _host.StepSeconds(0.1f);

        var slots = book.CardSlots;
        // Titles the player lacks have slots too, in key order.
        Assert.Equal([11L, 12, 13, 14, 15], slots.Select(static slot => slot.UserTitleData!.Key));
        Assert.Equal(["0/3", "2/3", "0/3", "1/3", "0/3"], slots.Select(static slot => slot.Find<TextLabel>(CardSlot.CountText)!.Text));
        // Title 12 is worn and can be taken off, 14 is held and can be put on, and the three
        // without a copy get the disabled button. The select line marks only the worn one.
        Assert.Equal(["none", "unequip", "none", "equip", "none"], slots.Select(Buttons));
        Assert.Equal([false, true, false, false, false], slots.Select(static slot => slot.Find(CardSlot.SelectLine)!.ActiveSelf));
    }
}
