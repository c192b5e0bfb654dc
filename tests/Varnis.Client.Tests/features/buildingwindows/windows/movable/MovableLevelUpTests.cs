/*
 * Tests the level-up windows of camps, fields and wards: what they show, which buttons they offer,
 * and what they send to the loopback server. Make stores a building of the wanted level through
 * the shared host, and Open hands it to the window of its kind through a static slot. The
 * completion tests then click a button and look at the state twice, before and after Settle, since
 * the reply is handled only there. Hall level, resources, workers and a refusing server have to be
 * arranged before the click or the opening that depends on them.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Client.UI.MovableBuildingUpPopup;
using Varnis.Data;
using Packets = Varnis.Packets;
using Levels = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>The level-up windows of the three movable kinds over the sample tables, against a loopback server.</summary>
public sealed class MovableLevelUpTests : IDisposable
{
    private readonly MovableWindowsHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Kind
    {
        Camp,
        Field,
        Ward,
    }

    /// <summary>
    /// The two lord rows are worked out differently. Power is the present level's own value, so
    /// level 2 gives +80 and not the difference 180 - 80. Experience is the difference to the next
    /// level: 20 - 10 = 10 from level 1 and 30 - 20 = 10 from level 2.
    /// </summary>
    public static TheoryData<Kind, int, string, string, string, string[], string[]> Steps => new()
    {
        // kind, level: current and next labels, time, costs, lord rows (power of the level, experience gained)
        { Kind.Camp, 1, "Lv. 1", "Lv. 2", "05:00", ["300", "300"], ["+20", "+10"] },
        { Kind.Field, 1, "Lv. 1", "Lv. 2", "05:00", ["300", "300"], ["+20", "+10"] },
        { Kind.Ward, 1, "Lv. 1", "Lv. 2", "05:00", ["300", "300"], ["+20", "+10"] },
        // The last step reads "MAX" for the next level.
        { Kind.Camp, 2, "Lv. 2", "MAX", "20:00", ["900", "900"], ["+80", "+10"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheWindow_ShowsTheStepItsCostsAndTheLordsGain(Kind kind, int level, string current, string next, string time, string[] costs, string[] lord)
    {
        // The step from level 2 needs a level 2 hall, so a level 3 hall keeps the requirement out
        // of every case.
        _host.City.Level(BuildingLevelType.Hall, 3);
        var building = Make(kind, level);

        var window = Open(kind, building)!;

        Assert.Equal("Lv." + level + " " + building.Name, Text(window, Levels.TitleText));
        // MAX in the test data is only a marker. It is swapped for the localized text of MaxKey,
        // while the other labels are compared as written.
        Assert.Equal((current, next == "MAX" ? LocaleStringSystem.Text(Levels.MaxKey) : next, time), (Text(window, Levels.CurrentLevelText), Text(window, Levels.NextLevelText), Text(window, Levels.TimeText)));
        Assert.Equal(costs, window.List.GetAllEntries<BuildingLevelUpResourceEntry>(Levels.ResourceList).Select(r => Text(r, BuildingLevelUpResourceEntry.RequireQuantity)));
        Assert.Equal(lord, window.List.GetAllEntries<BuildingLevelUpLordEntry>(Levels.EffectList).Select(r => Text(r, BuildingLevelUpLordEntry.ValueText)));
    }

    [Fact]
    public void ABuildingAtItsTopLevel_HasNoLevelUpWindow()
    {
        // Open returns null when no level-up window is open after the step, which is how the
        // refusal to open shows here.
        Assert.Null(Open(Kind.Camp, _host.Camp(3)));
    }

    [Fact]
    public void AnUnmetHallLevel_ListsTheHall_InsteadOfTheButtons()
    {
        // The hall is left at the host's starting level, which does not meet the level 2 hall this
        // step asks for.
        var window = Open(Kind.Camp, _host.Camp(2))!;

        Assert.Equal((true, false), (window.IsActive<object>(Levels.RequireBuildings), window.IsActive<object>(Levels.LevelUpButtons)));
        Assert.Single(window.List.GetAllEntries<BuildingLevelUpBuildingEntry>(Levels.BuildingList));
    }

    /// <summary>
    /// Level 1 takes 5 minutes, exactly the 300 free seconds, and costs 300 of each resource, so
    /// 100 held is short. Level 2 takes 20 minutes, or 1200 seconds, so it is beyond the allowance
    /// even with plenty of resources.
    /// </summary>
    public static TheoryData<string, int, long, bool, bool, bool> Buttons => new()
    {
        // state, level, resources: free shown, level-up shown, gold shown
        { "a step within the free time, resources held", 1, 100_000, true, false, false },
        { "a step within the free time, resources short", 1, 100, false, true, true },
        { "a step beyond the free time", 2, 100_000, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void TheFreeButton_StandsAlone_OnlyWhenTheAllowanceCoversTheStepAndNothingLacks(string state, int level, long resources, bool free, bool levelUp, bool gold)
    {
        _host.City.Level(BuildingLevelType.Hall, 3);
        // Gold is the same in each case, so only the step's time and the resources decide which
        // buttons show.
        _host.City.Points(gold: 5_000, resources: resources);

        var window = Open(Kind.Camp, _host.Camp(level))!;

        Assert.True((free, levelUp, gold) == (window.IsActive<object>(Levels.FreeButton), window.IsActive<object>(Levels.LevelUpButton), window.IsActive<object>(Levels.ImmediatelyButton)), state);
    }

    public static TheoryData<Kind, int, bool> Completions => new()
    {
        // kind, level, refused by the server
        { Kind.Camp, 1, false },
        { Kind.Ward, 1, false },
        { Kind.Field, 1, false },
        { Kind.Camp, 1, true },
        // The last step: no step after it to preview; the request is still sent and the window shuts.
        { Kind.Camp, 2, false },
        { Kind.Camp, 2, true },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void FinishingAtOnce_SendsFirst_AndTheNewLevelIsToldOnlyOnceTheServerAgrees(Kind kind, int level, bool refused)
    {
        _host.City.Level(BuildingLevelType.Hall, 3);
        var window = Open(kind, Make(kind, level))!;
        // The notice slot is static and may still hold a text from earlier, which the check after
        // the reply would take for a new one.
        UiParameterContainer.LocaleStringKey = string.Empty;
        if (refused)
        {
            // The refusing reply has to be in place before the click, because the click sends the
            // request.
            _host.City.Game.Server.Respond(static _ => Support.LoopbackReply.Of(new Packets.NoReply { Error = true }));
        }

        // The free button shows only for the step from level 1. From level 2 the gold button is
        // used, and that one asks for confirmation first.
        var button = level == 1 ? Levels.FreeButton : Levels.ImmediatelyButton;
        window.Click(button);
        if (level > 1)
        {
            // The request goes out only after the confirmation, so the message's OK button is
            // pressed here by hand.
            _host.City.Windows.Find<OkCancelMessage>(null)!.Find<Button>("ok_button")!.OnClick.Invoke();
            _host.City.Step();
        }

        Assert.False(_host.City.Windows.IsVisible<NoticeMessage>(), "nothing is told before the reply");
        // From level 1 the window stays open while it waits for the reply, but on the last step it
        // shuts before the reply has come.
        Assert.Equal(level == 1, window.IsOpen);
        Assert.False(window.Find<Button>(button)!.Interactable, "the buttons wait for the reply");
        _host.City.Settle();

        // Exactly one request of the building's own kind may go out, whether the server agrees or
        // refuses.
        Assert.Single(_host.City.Sent(kind switch { Kind.Camp => nameof(Packets.MovableMilitaryCampLevelUpImmediately), Kind.Field => nameof(Packets.MovableResourceLevelUpImmediately), _ => nameof(Packets.MovableHealingWardLevelUpImmediately) }));
        // The city tells of every ended level-up; a refusal tells its failure instead.
        Assert.Equal(!refused, IsLevelNotice(UiParameterContainer.LocaleStringKey ?? string.Empty));
        if (level == 1)
        {
            // A refusal gives the button back so the player can try again. After an agreed step it
            // stays disabled, since level 2 is beyond the free time.
            Assert.Equal(refused, window.Find<Button>(button)!.Interactable);
        }
    }

    [Fact]
    public void StartingTheLevelUp_WithEveryWorkerBusy_OpensTheQueue_AndSendsNothing()
    {
        _host.City.Level(BuildingLevelType.Hall, 3);
        // The default worker is kept busy on the hall for two hours and no expansion worker is
        // open, so nobody is left to take the step.
        _host.City.Workers(defaultLeft: TimeSpan.FromHours(2), expansionOpen: null, target: _host.City.Building(BuildingLevelType.Hall));
        var window = Open(Kind.Camp, _host.Camp(2))!;

        window.Click(Levels.LevelUpButton);
        _host.City.Settle();

        Assert.Empty(_host.City.Sent(nameof(Packets.MovableMilitaryCampLevelUp)));
        Assert.True(_host.City.Windows.IsVisible<BuildingQueuePopup>());
    }

    [Fact]
    public void StartingTheLevelUp_WithAFreeWorker_SendsItAndShuts()
    {
        _host.City.Level(BuildingLevelType.Hall, 3);
        // Level 2 is chosen because its step is beyond the free time, so the ordinary level-up
        // button is shown and not the free one.
        var window = Open(Kind.Camp, _host.Camp(2))!;

        window.Click(Levels.LevelUpButton);
        _host.City.Settle();

        Assert.Single(_host.City.Sent(nameof(Packets.MovableMilitaryCampLevelUp)));
        Assert.False(window.IsOpen);
    }

    private IMovableBuilding Make(Kind kind, int level) => kind switch
    {
        Kind.Camp => _host.Camp(level),
        Kind.Field => _host.Field(level),
        _ => _host.Ward(level),
    };

    /// <summary>
    /// Each kind has its own parameter slot and window type, so the building is cast to match the
    /// kind; a mismatched pair throws. The result is null when no level-up window opened, and more
    /// than one open window throws.
    /// </summary>
    private MovableBuildingLevelUp? Open(Kind kind, IMovableBuilding building)
    {
        switch (kind)
        {
            case Kind.Camp:
                UiParameterContainer.MovableMilitaryCamp = (MovableMilitaryCamp)building;
                _host.City.Windows.Open<MovableMilitaryCampLevelUp>();
                break;
            case Kind.Field:
                UiParameterContainer.MovableResource = (MovableResource)building;
                _host.City.Windows.Open<MovableResourceLevelUp>();
                break;
            default:
                UiParameterContainer.MovableHealingWard = (MovableHealingWard)building;
                _host.City.Windows.Open<MovableHealingWardLevelUp>();
                break;
        }

        _host.City.Step();
        return _host.City.Windows.All.OfType<MovableBuildingLevelUp>().SingleOrDefault(static w => w.IsOpen);
    }

    /// <summary>
    /// The shown text has its placeholders filled in, so only the part of each template before the
    /// first brace is compared: a template "Level {0} reached" would match any text starting with
    /// "Level ". A template that began with a placeholder would match everything.
    /// </summary>
    private static bool IsLevelNotice(string shown) => new[] { "$str_ui_msg_toast_bilding", "$str_ui_toast_castle_level_up" }
        .Select(static key => LocaleStringSystem.Text(key).Split('{')[0])
        .Any(start => shown.StartsWith(start, StringComparison.Ordinal));

    private static string Text(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
