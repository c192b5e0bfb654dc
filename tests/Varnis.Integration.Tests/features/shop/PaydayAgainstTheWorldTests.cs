/*
 * Checks the payday window from both sides: a player who is owed a salary collects it, and a
 * newcomer registers and then appears on the leaderboard. Each test boots its own seeded game,
 * puts the player's salary into UiParameterContainer, opens PaydayPopup and compares its labels
 * and buttons with the state kept in My. Server answers arrive over later frames, so the tests
 * wait with RunUntil before they read what an answer changes.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The kingdom's payday competition runs season 2; the sample player is owed band 3 (300 gold) for season 1, where
/// it stood 12th of 36. The seeded kingdom's people fill the leaderboard. The window collects it; a previous participant is offered no registration, a newcomer is.
/// </summary>
public sealed class PaydayAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task The_window_lists_the_leaderboard_and_collects_the_owed_salary()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var gold = My.User!.PointCenter.GoldQuantity;

        UiParameterContainer.UserSalary = My.UserSalary;
        var payday = Ui.Open<PaydayPopup>()!;
        Assert.True(payday.Find(PaydayPopup.ReceiveAvailable)!.ActiveSelf);
        Assert.False(payday.Find(PaydayPopup.RegisterAvailable)!.ActiveSelf);
        Assert.Equal("300", Text(payday, PaydayPopup.RewardText));
        // Place 12 of 36 is 12 / 36 = 33.3%, written with one decimal.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(PaydayPopup.RankingWithPercentKey), 12, "33.3"), Text(payday, PaydayPopup.PreviousRankText));

        Assert.True(game.RunUntil(() => payday.Rows.Count == PaydayPopup.PageRows), "the leaderboard's first page is not listed");
        // Comparing the sequences checks the order as well as the numbers: the rows must read 1,
        // 2, 3 and so on up to PageRows.
        Assert.Equal(Enumerable.Range(1, PaydayPopup.PageRows).Select(static n => n.ToString(System.Globalization.CultureInfo.CurrentCulture)), payday.Rows.Select(static row => Text(row, PaydayPopupRankingEntry.RankText)));
        // The player took part last season but is not registered in this one, so no row may be
        // marked as the player's.
        Assert.DoesNotContain(payday.Rows, static row => row.Find(PaydayPopupRankingEntry.MyHighlighter)!.ActiveSelf);

        payday.Click(PaydayPopup.ReceiveButton);
        // A reward key of 0 means nothing is owed any more; the gold is compared after that, when
        // the answer has been taken in.
        Assert.True(game.RunUntil(() => My.UserSalary!.Record.BeforeRewardKey == 0), "the salary was not collected");
        Assert.Equal(gold + 300, My.User.PointCenter.GoldQuantity);
        game.RunFrames(4);

        // A previous season's participant who has collected has nothing more to do this season.
        Assert.False(payday.Find(PaydayPopup.ReceiveAvailable)!.ActiveSelf);
        Assert.False(payday.Find(PaydayPopup.RegisterAvailable)!.ActiveSelf);
        // Collecting goes out as a SalaryRankRegister packet too, and one click must send just
        // one.
        Assert.Single(game.Server.Requests.Snapshot(), static r => r.Packet is Packets.SalaryRankRegister);
    }

    [Fact]
    public async Task A_newcomer_registers_and_is_listed_when_the_window_next_opens()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        // The world is changed before Start, so the player already enters the game as a newcomer.
        game.Server.World.ScriptPaydayNewcomer();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));

        UiParameterContainer.UserSalary = My.UserSalary;
        var payday = Ui.Open<PaydayPopup>()!;
        Assert.True(payday.Find(PaydayPopup.RegisterAvailable)!.ActiveSelf);
        Assert.False(payday.Find(PaydayPopup.ReceiveAvailable)!.ActiveSelf);

        // No earlier season, no rank in it and nothing owed: a rank not given is written "-", nothing owed as 0.
        var noRank = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(PaydayPopup.RankingKey), "-");
        Assert.Equal((noRank, "0"), (Text(payday, PaydayPopup.PreviousRankText), Text(payday, PaydayPopup.RewardText)));
        Assert.True(game.RunUntil(() => payday.Rows.Count == PaydayPopup.PageRows), "the leaderboard's first page is not listed");
        Assert.DoesNotContain(payday.Rows, static row => row.Find(PaydayPopupRankingEntry.MyHighlighter)!.ActiveSelf);

        payday.Click(PaydayPopup.RegisterButton);
        Assert.True(game.RunUntil(() => My.UserSalary!.IsCurrentSeason), "the player was not registered");
        game.RunFrames(4);
        Assert.False(payday.Find(PaydayPopup.RegisterAvailable)!.ActiveSelf);
        Assert.True(payday.Find(PaydayPopup.Progressing)!.ActiveSelf);
        // Registering alone gives no rank; the label keeps the dash until the leaderboard is asked
        // for again.
        Assert.Equal(noRank, Text(payday, PaydayPopup.RankText));

        // The leaderboard is asked for when the window opens.
        payday.Close();
        game.RunFrames(2);
        // The variable is reused, so the conditions below look at the new window and not at the
        // closed one.
        payday = Ui.Open<PaydayPopup>()!;
        Assert.True(game.RunUntil(() => payday.Rows.Any(static row => row.Find(PaydayPopupRankingEntry.MyHighlighter)!.ActiveSelf)), "the player is not listed");
        Assert.True(game.RunUntil(() => My.UserSalary!.CurrentRank > 0 && Text(payday, PaydayPopup.RankText) != noRank), "the player's rank is not shown once given");
    }

    private static string Text(UiControlBehaviour window, string label) => window.Find<TextLabel>(label)!.Text;
}
