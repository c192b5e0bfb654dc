/*
 * Counts the log's empty-key warnings before and after a text without a key is shown, and passes
 * when the count has not grown. Each case boots its own game on the demo seed, opens the windows
 * concerned and waits until they are filled, since texts that were never shown could not have
 * warned.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI;

/// <summary>
/// Texts that have no key to look up (a message without a title, a mail's missing subtitle, a gold pack without a
/// comment) show empty and are not warned of as a table's empty key: the warning is kept for a key that should be there.
/// </summary>
public sealed class TextsWithoutAKeyTests : IAsyncLifetime
{
    /// <summary>
    /// Has to match the wording in the game's log: with any other, both counts would be 0 and equal
    /// whatever was logged.
    /// </summary>
    private const string EmptyKey = "LOCALESTRINGTABLE KEY IS EMPTY";

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("a message without a title")]
    [InlineData("the mails of every tab, each opened")]
    [InlineData("a gold pack without a comment")]
    public void A_text_without_a_key_shows_empty_and_warns_of_nothing(string text)
    {
        _game.Enter();
        // Taken after the start, so warnings logged while booting don't count: 3 before and 3
        // after passes, 3 and 4 fails.
        var before = _game.Lines(EmptyKey).Count;
        switch (text)
        {
            case "a message without a title":
                // The null is the missing title this case is about.
                Ui.ShowOkMessage("$str_embed_game_quit", null);
                Assert.True(_game.RunUntil(() => Ui.IsVisible<OkMessage>()), "no message");
                Assert.Equal(string.Empty, Ui.All.OfType<OkMessage>().Single(static w => w.IsOpen).Find<Engine.UI.TextLabel>(MessageWindow.TitleLabel)!.Text);
                break;
            case "the mails of every tab, each opened":
                var popup = Ui.Open<MailPopup>()!;
                foreach (var tab in Enum.GetValues<Mail.MailCategory>())
                {
                    popup.SelectTab(true, tab);
                    // A tab without mails passes at once, 0 rows for a count of 0, and the loop
                    // below then has nothing to open.
                    Assert.True(_game.RunUntil(() => popup.CurrentMailListItems.Count == popup.CurrentMailCountByCategory), $"the {tab} tab did not fill");
                    foreach (var row in popup.CurrentMailListItems)
                    {
                        row.IsChecked = true;
                        // Waits for the mail to be both selected and read before the next row is
                        // checked, so that each is really opened.
                        Assert.True(_game.RunUntil(() => popup.LastSelectedMail == row && row.Mail!.IsRead), $"a {tab} mail did not open");
                    }
                }

                break;
            default:
                // Set before the window opens, so that it opens on the gold packs.
                UiParameterContainer.CashShopTabInfo = CashShopWindow.GoldTab;
                Ui.Open<CashShopWindow>();
                Assert.True(_game.RunUntil(() => Ui.All.OfType<CashShopWindowPageGolds>().FirstOrDefault(static p => p.SceneObject.ActiveInHierarchy) is { Entries.Count: > 0 }), "no gold pack");
                // Entries can exist before their texts are written, so two more frames go by
                // before the warnings are counted.
                _game.RunFrames(2);
                break;
        }

        Assert.Equal(before, _game.Lines(EmptyKey).Count);
    }
}
