/*
 * Checks the emoticon picker: its full list, its list of recent choices and the event a choice
 * raises. The constructor loads a table of sixteen emoticons, and Open stores a recent list in
 * Configuration before the window opens, then waits until there is a row for each table entry.
 * Tests click rows and compare the recent rows with the text written back to Configuration.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The emoticon picker over a table of sixteen emoticons, with the device's recent list.</summary>
public sealed class EmoticonSelectorPopupTests : IDisposable
{
    private readonly GameHost _game = new();

    public EmoticonSelectorPopupTests()
    {
        _game.EnterCity();
        ImportEmoticons(16);
    }

    /// <summary>
    /// Builds the table as XML, with keys from 1 and indexes from 0: a count of 16 gives keys 1 to
    /// 16 and indexes 0 to 15. The tests work with the index, not the key.
    /// </summary>
    internal static void ImportEmoticons(int count) => DataManager.Instance!.DataCaches.Emoticon.Import(System.Text.Encoding.UTF8.GetBytes(
        "<ArrayOfEmoticonData>" + string.Concat(Enumerable.Range(0, count).Select(static i => $"<EmoticonData><Key>{i + 1}</Key><EmoticonIndex>{i}</EmoticonIndex></EmoticonData>")) + "</ArrayOfEmoticonData>"));

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private EmoticonSelectorPopup Open(string stored)
    {
        Configuration.LatelyEmoticons = stored;
        var popup = Ui.Open<EmoticonSelectorPopup>()!;
        var table = DataManager.Instance!.DataCaches.Emoticon.Rows.Count;
        Assert.True(_game.RunUntil(() => popup.EmoticonRows.Count == table, 120), "the emoticon list was not filled");
        return popup;
    }

    private static int[] Lately(EmoticonSelectorPopup popup) => [.. popup.LatelyRows.Select(static row => row.EmoticonIndex)];

    /// <summary>
    /// Choosing 3, 5, 3 moves 3 back to the front and leaves 3, 5. Twelve choices push out the two
    /// oldest, 0 and 1. In the last case nothing is chosen: opening alone drops the empty and
    /// non-numeric parts and the second 4, and writes back "4,7,".
    /// </summary>
    [Theory]
    [InlineData("", "3 5 3", "3 5", "3,5,")]
    [InlineData("", "0 1 2 3 4 5 6 7 8 9 10 11", "11 10 9 8 7 6 5 4 3 2", "11,10,9,8,7,6,5,4,3,2,")]
    [InlineData("4,7,", "7", "7 4", "7,4,")]
    [InlineData("x,4,,4,-,7,", "", "4 7", "4,7,")]
    public void The_recent_list_keeps_ten_distinct_emoticons_most_recent_first(string stored, string chosen, string shown, string written)
    {
        var popup = Open(stored);
        // Dropping empty entries turns an empty text into no clicks; int.Parse would throw on it.
        foreach (var index in chosen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            popup.EmoticonRows.Single(row => row.EmoticonIndex == index).Click(EmoticonEntry.SelectButton);
        }

        Assert.Equal(shown.Split(' ').Select(int.Parse), Lately(popup));
        Assert.Equal(written, Configuration.LatelyEmoticons);
    }

    [Fact]
    public void A_choice_reaches_the_chat_input_and_the_picker_stays_open_and_is_filled_once()
    {
        var popup = Open(string.Empty);
        var chosen = new List<int>();
        // The event is static, so the handler is removed in the finally block even if a click
        // throws. Both chosen.Add delegates have the same target and method, so the removal finds
        // the one added here.
        GameStateHelper.OnSelectEmoticonIndex += chosen.Add;
        try
        {
            popup.EmoticonRows.Single(static row => row.EmoticonIndex == 6).Click(EmoticonEntry.SelectButton);
            // A click on a recent row must raise the event too, which gives the second 6.
            popup.LatelyRows.Single().Click(EmoticonEntry.SelectButton);
        }
        finally
        {
            GameStateHelper.OnSelectEmoticonIndex -= chosen.Add;
        }

        Assert.Equal([6, 6], chosen);
        Assert.True(popup.IsOpen);
        Assert.Equal("<sprite=6>", popup.LatelyRows.Single().Find<Engine.UI.TextLabel>(EmoticonEntry.EmoticonText)!.Text);

        // A copy taken before closing. After reopening, the list must hold the same rows in the
        // same order, so a second fill would show up here.
        var rows = popup.EmoticonRows.ToList();
        popup.Click(EmoticonSelectorPopup.BackgroundButton);
        _game.RunUntil(static () => false, 3);
        Assert.False(popup.IsOpen);
        Ui.Open<EmoticonSelectorPopup>();
        _game.RunUntil(static () => false, 3);
        Assert.Equal(rows, popup.EmoticonRows);
    }
}
