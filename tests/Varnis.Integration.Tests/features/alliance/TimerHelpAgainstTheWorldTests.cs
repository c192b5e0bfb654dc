using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// The whole game in the demo world's city with the sample player in the alliance nearest its castle: a running
/// level-up of the storehouse shows the help icon, which asks the alliance; the scripted allies answer, each taking a
/// minute off the job, the player is told who helped, and the icon goes away.
/// </summary>
public sealed class TimerHelpAgainstTheWorldTests
{
    private const long StorehouseId = 4006;

    private static Building Storehouse => GameManager.Instance!.Managers.BuildingManager.FindByInstanceId(StorehouseId)!;

    private static UiSystem Windows => UiSystem.Instance!;

    private static AllianceTimerHelp? Help => GameManager.Instance!.Managers.AllianceTimerHelpManager.All
        .SingleOrDefault(static help => help.Record is { Type: AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId: StorehouseId });

    [Fact]
    public async Task TheHelpIcon_AsksTheAlliance_AndTheAlliesHelpsShortenTheLevelUp()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        Assert.NotNull(My.Alliance);
        Assert.False(Windows.IsVisible<BuildingLevelUpTimeHelp>());

        LobbyObjectSelectionHelper.FocusTo(Storehouse, true);
        Assert.True(game.RunUntil(() => Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Any(w => w.IsOpen)));
        Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Single(w => w.IsOpen).Click("sys_button_1");
        game.RunFrames(2);
        Windows.All.OfType<BuildingLevelUp>().Single(w => w.IsOpen).Click(BuildingLevelUp.LevelUpButton);
        Assert.True(game.RunUntil(() => Storehouse.LevelCenter.Doing));
        var end = Storehouse.ConstructWorkerCenter.Active!.Record.EndTime;

        Assert.True(game.RunUntil(() => Windows.IsVisible<BuildingLevelUpTimeHelp>()), "no help icon over the working storehouse");
        Windows.All.OfType<BuildingLevelUpTimeHelp>().Single(w => w.IsOpen).Click(HoverIcon.OkButton);

        var names = new Dictionary<long, string>();
        Assert.True(game.RunUntil(() => Remember(names) && Help is { HelperCount: > 0 } help && Storehouse.ConstructWorkerCenter.Active?.Record.EndTime == help.Record.TargetEndTime),
            "the allies' helps never reached the client");
        var helped = Help!;
        Assert.Equal(end.AddSeconds(-60 * helped.HelperCount), Storehouse.ConstructWorkerCenter.Active!.Record.EndTime);
        Assert.Equal(game.Server.Player.Worker().EndTime, Storehouse.ConstructWorkerCenter.Active!.Record.EndTime);
        Assert.True(helped.MyHelpRequest);
        // The notices show one a publishing; the last helper the client knew when the helps came stays on the fading
        // notice. Which players it knows comes and goes with the map records around its camera, so the name is checked
        // to be a helper's, whichever, among every name the client held since the help was asked.
        Assert.True(game.RunUntil(() => Remember(names) && UiParameterContainer.AllianceTimerHelpMessage.Count == 0
            && Windows.All.OfType<AllianceTimerHelpNoticeMessage>().FirstOrDefault()?.Find<Engine.UI.TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)?.Text is { } shown
            && helped.Record.HelperUserInstanceIds!.Any(id => names.TryGetValue(id, out var told) && told == shown)), "the helpers were not told by name");
        Assert.True(game.RunUntil(() => !Windows.IsVisible<BuildingLevelUpTimeHelp>()), "the help icon stays after the request");
    }

    // Notes the notice each player the client knows now would get; always true, to run inside a wait.
    private static bool Remember(Dictionary<long, string> names)
    {
        foreach (var user in GameManager.Instance!.Managers.UserManager.All)
        {
            names[user.Record.InstanceId] = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(AllianceTimerHelpMessageCenter.HelpedKey), UiRichText.Escape(user.Name.NickName));
        }

        return true;
    }
}
