/*
 * Checks that a bag row draws its current item completely after being reused, and leaves its
 * labels and pictures alone when given the same item. OpenAxeAnd opens a bag with the axe and a
 * second kind that differs from it in one column. Give hands an item to a row, and Shows reads
 * back what the row draws as one RowShows record, so a single comparison covers the fields
 * together. The scroll test builds its own 40 kinds and lets the window hand them to the rows.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Inventory;

/// <summary>A bag row given item after item, as a scroll hands it on: it shows each item whole, and sets nothing for the item it shows.</summary>
public sealed class StackableSlotItemTests : IDisposable
{
    /// <summary>
    /// The axe has the lower key, so it is the first shown item and Other the second. The tests
    /// rely on these positions.
    /// </summary>
    private const long Axe = 3000;
    private const long Other = 3001;
    private const long FirstKind = 4000;

    /// <summary>
    /// Expected for three axes with the values set in OpenAxeAnd: the Common rarity gives frame 1.
    /// The level text is filled in even though the cover over the row is off.
    /// </summary>
    private static readonly RowShows AxeShows = new("Axe", "3", "stackable/axe", "slot_back/stackable/slot_back_stackable_1", "5", false, "Lv. 0");

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(("$str_ui_value_level", "Lv. {0}"), ("$str_axe", "Axe"), ("$str_bow", "Bow"));

    public StackableSlotItemTests() => _host.Items.SignIn();

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>What a row shows: its name, the slot's count, icon, frame and value, the level cover and its text.</summary>
    public sealed record RowShows(string Name, string Quantity, string? Icon, string? Frame, string Value, bool Blocked, string Level);

    /// <summary>The second kind: the axe's row with one column changed (or none, held in another count), and what its row shows.</summary>
    public static TheoryData<string, object, long, RowShows> OneFieldApart => new()
    {
        { "DisplayName", "$str_bow", 3, AxeShows with { Name = "Bow" } },
        { "IconPath", "stackable/bow", 3, AxeShows with { Icon = "stackable/bow" } },
        { "Rarity", "Unique", 3, AxeShows with { Frame = "slot_back/stackable/slot_back_stackable_4" } },
        { "Value1", 1500, 3, AxeShows with { Value = "1,500" } },
        { "UseLevel", 10, 3, AxeShows with { Blocked = true, Level = "Lv. 10" } },
        { "Value1", 5, 7, AxeShows with { Quantity = "7" } },
    };

    /// <summary>
    /// A field the row forgot to update would keep the value of the item before it. Going back to
    /// the axe matters too: it catches, for instance, a level cover that is switched on but not off
    /// again.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneFieldApart))]
    public void A_row_given_another_item_shows_the_field_it_differs_in_and_the_first_again_when_given_it_back(string column, object value, long quantity, RowShows other)
    {
        var window = OpenAxeAnd(column, value, quantity);
        var row = window.AllItems[0];

        RowGivenInTurn.ShowsEach(window.ShownItems[0], AxeShows, window.ShownItems[1], other, item => Give(row, item), () => Shows(row));
    }

    /// <summary>
    /// The texts and the icon are overwritten with a marker first, so a row that set them again
    /// would wipe it out. The frame is not overwritten and must keep the axe's path.
    /// </summary>
    [Fact]
    public void A_row_given_its_item_again_sets_none_of_its_texts_or_pictures()
    {
        var window = OpenAxeAnd("DisplayName", "$str_bow", 3);
        var row = window.AllItems[0];
        var slot = row.Find<BaseStackableSlot>(StackableSlotItem.Slot)!;
        foreach (var label in new[] { row.Find<TextLabel>(StackableSlotItem.NameText)!, row.Find<TextLabel>(StackableSlotItem.BlockText)!, slot.Find<TextLabel>(BaseStackableSlot.QuantityText)!, slot.Find<TextLabel>(BaseStackableSlot.ValueText)! })
        {
            label.Text = "untouched";
        }

        slot.Find<Image>(BaseStackableSlot.IconImage)!.SpritePath = "untouched";

        Give(row, window.ShownItems[0]);

        Assert.Equal(new RowShows("untouched", "untouched", "untouched", "slot_back/stackable/slot_back_stackable_1", "untouched", false, "untouched"), Shows(row));
    }

    /// <summary>
    /// The count changes on the same held stack, instance 5000, and the row object from before the
    /// change is read again. Skipping an item the row already shows must therefore not hide a new
    /// count.
    /// </summary>
    [Fact]
    public void A_row_whose_item_changes_count_shows_the_new_count()
    {
        var window = OpenAxeAnd("DisplayName", "$str_bow", 3);
        var row = window.AllItems[0];

        _host.Items.Managers.StackableManager.Upsert([Item(5000, Axe, 12)]);
        _host.Items.Managers.StackableManager.Shout();
        _host.Step(3);

        Assert.Equal(AxeShows with { Quantity = "12" }, Shows(row));
    }

    /// <summary>Kinds whose every field differs from their neighbours': rows keep some items and take others as the list moves a little or a lot.</summary>
    [Fact]
    public void Rows_scrolled_back_and_forth_show_each_item_in_view_whole()
    {
        // Icons repeat after 4 kinds, rarities after 3 and levels after 2, so the same combination
        // returns after 12. Names and counts are unique, which shows whose data a row holds.
        Import(_host.Tables.Stackable, [.. Enumerable.Range(0, 40).Select(static i => Row<StackableData>(
            ("Key", FirstKind + i), ("Category", "Battle"), ("DisplayName", "kind " + i), ("IconPath", "stackable/k" + (i % 4)),
            ("Rarity", i % 3 == 0 ? "Rare" : "Common"), ("UseLevel", i % 2 == 0 ? 10 : 0)))]);
        _host.Items.Managers.StackableManager.Upsert([.. Enumerable.Range(0, 40).Select(static i => Item(6000 + i, FirstKind + i, 1 + i))]);
        var window = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);

        // Mixes jumps across the whole list with moves of a few rows, such as 5 to 2 and 39 to 36,
        // where some items can stay in view while others change.
        foreach (var target in new[] { 39, 0, 5, 2, 39, 36, 0 })
        {
            window.ScrollToRow(FirstKind + target);
            _host.Step();

            Assert.Contains(FirstKind + target, window.AllItems.Select(static row => row.SortKey));
            foreach (var row in window.AllItems)
            {
                var i = (int)(row.SortKey - FirstKind);
                // The expected values are worked out again from the key. Kind 9 shows count 10,
                // icon k1 as 9 % 4 = 1, frame 3 as 9 % 3 = 0, and no cover with Lv. 0 as it is
                // odd. The value is empty because these kinds set none.
                Assert.Equal(new RowShows("kind " + i, (1 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), "stackable/k" + (i % 4), "slot_back/stackable/slot_back_stackable_" + (i % 3 == 0 ? 3 : 1), string.Empty, i % 2 == 0, i % 2 == 0 ? "Lv. 10" : "Lv. 0"), Shows(row));
            }
        }
    }

    /// <summary>
    /// The item is set before Open, as Open is what makes the row draw it.
    /// </summary>
    private static void Give(StackableSlotItem row, Stackable item)
    {
        row.Stackable = item;
        row.Open();
    }

    private static RowShows Shows(StackableSlotItem row)
    {
        var slot = row.Find<BaseStackableSlot>(StackableSlotItem.Slot)!;
        return new(
            row.Find<TextLabel>(StackableSlotItem.NameText)!.Text,
            slot.Find<TextLabel>(BaseStackableSlot.QuantityText)!.Text,
            slot.Find<Image>(BaseStackableSlot.IconImage)!.SpritePath,
            slot.Find<Image>(BaseStackableSlot.RarityImage)!.SpritePath,
            slot.Find<TextLabel>(BaseStackableSlot.ValueText)!.Text,
            row.Find(StackableSlotItem.BlockImage)!.ActiveSelf,
            row.Find<TextLabel>(StackableSlotItem.BlockText)!.Text);
    }

    /// <summary>The bag over the axe and a second kind like it, the column changed, each held in its count.</summary>
    private InventoryPopup OpenAxeAnd(string column, object value, long quantity)
    {
        (string Name, object Value)[] axe = [("Category", "Battle"), ("DisplayName", "$str_axe"), ("IconPath", "stackable/axe"), ("Rarity", "Common"), ("ValueDisplayFormat", "Base"), ("Value1", 5), ("UseLevel", 0)];
        // The second kind copies the axe's columns and swaps the one named. A column that is not
        // in the axe's list would swap nothing, and the two kinds would then look the same.
        Import(_host.Tables.Stackable,
            Row<StackableData>([("Key", Axe), .. axe]),
            Row<StackableData>([("Key", Other), .. axe.Select(field => field.Name == column ? (column, value) : field)]));
        _host.Items.Managers.StackableManager.Upsert([Item(5000, Axe, 3), Item(5001, Other, quantity)]);
        var window = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);
        return window;
    }
}
