using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using Xunit.Abstractions;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The whole game against the stand-in world, every reachable control pressed from the city: nothing logged as an
/// error, no raw text key on the screen, and always a way back.
/// </summary>
public sealed class ExplorerTests(ITestOutputHelper output)
{
    private const int Depth = 3;

    // Controls that would end the session the exploration runs in: the account's sign-in and sign-out, and the restart.
    private static readonly HashSet<string> Skipped = ["sys_account_btn", "sys_account_buttons", "sys_restart_btn"];

    private static readonly HashSet<string> ExpectedKeys = [];

    [Fact]
    public async Task Every_reachable_control_leaves_the_game_sound_and_the_city_in_reach()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity), "not in the city");
        Assert.True(game.RunUntil(() => UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "the opening's cover stays over the city");

        var explorer = new ControlExplorer(game, Skipped, ExpectedKeys);
        explorer.Explore(Depth);

        output.WriteLine($"controls pressed: {explorer.Presses}, windows reached: {explorer.WindowsReached.Count} ({string.Join(", ", explorer.WindowsReached.Order())})");
        output.WriteLine(string.Join("\n", explorer.Trail));
        Assert.True(explorer.Faults.Count == 0, string.Join("\n", explorer.Faults));
    }
}
