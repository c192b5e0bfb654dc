using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.DevTools;

/// <summary>The developer panel's grants against the stand-in world, in and out of its developer mode.</summary>
public sealed class DevToolPanelAgainstTheWorldTests
{
    // The sample's first infantry row: the panel's T1 infantry button grants it.
    private const long Footman = 1001;

    private static UiSystem Ui => UiSystem.Instance!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AFoodAndATroopGrant_AnswerOnlyInDeveloperMode(bool developerMode)
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { DeveloperMode = developerMode });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        // The client counts as a development build in both runs, so the server's DeveloperMode is
        // the one setting that differs between them.
        game.Facts.IsDevelopmentBuild = true;
        game.Enter();
        var food = My.User!.PointCenter.FoodQuantity;
        // A missing troop entry counts as 0, so the comparison below also works for a player
        // without footmen.
        var footmen = My.User.TroopCenter.Find(Footman)?.Count ?? 0;
        Ui.Open<InGameDevTool>();
        Assert.True(game.RunUntil(() => Ui.IsVisible<InGameDevTool>()));
        var panel = Ui.All.OfType<InGameDevTool>().Single();

        panel.Click("sys_food_add_button");
        panel.Click(InGameDevTool.GainOk);
        Assert.True(game.RunUntil(() => Answered<CheatPointQuantity>(game)));
        panel.Click("sys_infantry_add_button");
        panel.Click(InGameDevTool.GainOk);
        Assert.True(game.RunUntil(() => Answered<CheatTroopQuantity>(game)));
        // A refused grant leaves no change to wait for, so ten more frames pass before the totals
        // are compared.
        game.RunFrames(10);

        var grown = developerMode ? 1_000_000 : 0;
        Assert.Equal((food + grown, footmen + grown), (My.User.PointCenter.FoodQuantity, My.User.TroopCenter.Find(Footman)?.Count ?? 0));
        // Checked in both runs: without developer mode the totals must stay put although the
        // command was sent, not because the panel sent nothing.
        Assert.Single(game.Server.Requests.Snapshot(), static r => r.Packet is CheatTroopQuantity { TroopKey: Footman, Quantity: 1_000_000 });
        if (developerMode)
        {
            Assert.StartsWith("성공: ", UiParameterContainer.LocaleStringKey, StringComparison.Ordinal);
            Assert.EndsWith(" 수량: 1000000", UiParameterContainer.LocaleStringKey, StringComparison.Ordinal);
        }
    }

    // Each cheat the panel sends for the lord, a buff turned on then off and the action points granted, succeeds in
    // the world's developer mode: the panel tells of each success; its labels show texts, not their keys.
    [Fact]
    public async Task ThePanelsLabelsShowTexts_AndTheLordsBuffOnAndOffAndActionPointGrant_SucceedInDeveloperMode()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { DeveloperMode = true });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        game.Facts.IsDevelopmentBuild = true;
        game.Enter();
        Ui.Open<InGameDevTool>();
        Assert.True(game.RunUntil(() => Ui.IsVisible<InGameDevTool>()));
        var panel = Ui.All.OfType<InGameDevTool>().Single();
        var told = new List<string>();
        Assert.DoesNotContain(panel.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>().Select(static l => l.Text), static t => t.StartsWith("$str", StringComparison.Ordinal));

        // Pairs each button with a test for the packet it must send. The order matters, because
        // the messages are collected in it and compared as a list at the end.
        foreach (var (button, sent) in new (string, Func<Packet, bool>)[]
        {
            (InGameDevTool.BuffButtons[0].Button, static p => p is CheatBuffOn),
            ("sys_buff_off_button", static p => p is CheatBuffOff),
            ("sys_action_point_btn", static p => p is CheatActionPointQuantity),
        })
        {
            // Cleared before each click, so a message left by the previous cheat can't pass for
            // this one's.
            UiParameterContainer.LocaleStringKey = string.Empty;
            panel.Click(button);
            Assert.True(game.RunUntil(() => game.Server.Requests.Snapshot().Any(r => r.Packet is { } packet && sent(packet)) && NetworkSystem.Instance is { SenderA: { Free: true, QueuedCount: 0 }, SenderB: { Free: true, QueuedCount: 0 } }), button);
            game.RunFrames(10);
            told.Add(UiParameterContainer.LocaleStringKey);
        }

        Assert.Equal(["성공:CheatBuffOn", "성공:CheatBuffOff", "성공:CheatActionPointQuantity"], told);
    }

    /// <summary>
    /// True once a request of type T is logged and both senders are free with empty queues; a
    /// missing NetworkSystem gives false. The log also keeps earlier requests, so this tells apart
    /// only the first request of a type in a game, which is enough here as each type is sent once.
    /// </summary>
    private static bool Answered<T>(BootedGame game)
        where T : Packet =>
        game.Server.Requests.Snapshot().Any(static r => r.Packet is T) && NetworkSystem.Instance is { SenderA: { Free: true, QueuedCount: 0 }, SenderB: { Free: true, QueuedCount: 0 } };
}
