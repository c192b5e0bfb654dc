using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int FestivalToComeDepth = 1;
    private const string TheFestivalToCome = "the calendar's bar of the festival to come";
    private const string AShieldUp = "the estate's effect items with a shield up";
    private const string HallBuildingName = "hall";
    private const string EstateBuffsButton = "sys_button_1";

    // The eight-hour shield, two of them held: one goes up on the way there, the other would replace it.
    private const long EightHourShield = 321001;
    private const long ShieldsHeld = 2;
    private static readonly TimeSpan FestivalToComeIn = TimeSpan.FromDays(1);

    /// <summary>
    /// In a world whose festival begins the day after its start: from the festival's bar in the calendar, as a player
    /// turns to the calendar from the HUD's banner of the running biweekly festival and taps the bar of the one to come;
    /// and from the estate's effect items, reached from the hall's menu, once one of the two shields held is up. One
    /// tap deep from each: the second shield's use asks whether to replace the first.
    /// </summary>
    public static Task<Exploration> FromAFestivalToComeAndAShieldUp() => Run(
        "a festival to come and a shield up",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithTwoShields(), FestivalBeginsAfter = FestivalToComeIn },
        depth: FestivalToComeDepth,
        // The buff tab, tapped before the item rows below it, would hide them: the other explorations tap it.
        skipped: new HashSet<string>(Skipped) { CityBuffEffectInformationPopup.BuffTab },
        takenAtTheStart: static tap => tap.Key is TheFestivalToCome or AShieldUp,
        startTaps: static game => [WayThere(TheFestivalToCome, () => ToTheFestivalToCome(game)), WayThere(AShieldUp, () => RaiseAShield(game))]);

    private static SamplePlayer WithTwoShields()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Items[EightHourShield] = ShieldsHeld;
        return builder.Build();
    }

    // The calendar shows the week once its toggle is on; the bar of a festival not begun opens its schedule.
    private static void ToTheFestivalToCome(BootedGame game)
    {
        TapTheBannerOf(game, FestivalType.BiweeklyPointFestival);
        if (!TapOnceShown<FestivalCalendarWindow>(game, FestivalCalendarWindow.CalendarToggle))
        {
            return;
        }

        RectTransform? bar = null;
        if (game.RunUntil(() => (bar = BarOfTheFestivalToCome()) is not null))
        {
            var pointer = new ScreenPointer(game);
            pointer.BringIntoView(bar!);
            pointer.Tap(bar!);
            game.RunUntil(static () => UiSystem.Instance?.IsVisible<FestivalScheduleDescPopup>() == true);
        }
    }

    private static RectTransform? BarOfTheFestivalToCome() =>
        UiSystem.Instance?.All.OfType<FestivalCalendarWindow>().FirstOrDefault(static w => w.IsOpen && w.CalenderSelected)?.Bars
            .FirstOrDefault(static row => row.Festival is { IsFestivalBegan: false })?.SceneObject is { } row
            ? Enumerable.Range(1, FestivalCalendarProgressBarEntry.Days)
                .Select(days => row.FindControl<RectTransform>(FestivalCalendarProgressBarEntry.BarName(days)))
                .FirstOrDefault(static bar => bar?.SceneObject.ActiveInHierarchy == true)
            : null;

    // The hall's menu opens the estate's effects on their item tab, where the shield's use raises it; once it is up
    // (and its use told), the way there only opens the window again, until its shield's row shows.
    private static void RaiseAShield(BootedGame game)
    {
        var pointer = new ScreenPointer(game);
        RectTransform? use = null;
        if (!TapTheBuilding(game, HallBuildingName)
            || !TapOnceShown<BuildingFocusMenu>(game, EstateBuffsButton)
            || !game.RunUntil(() => (use = ShieldsUseButton()) is not null && pointer.Reaches(use))
            || CastleEffects.ShieldUp)
        {
            return;
        }

        pointer.Tap(use!);
        game.RunUntil(static () => CastleEffects.ShieldUp && UiSystem.Instance?.IsVisible<NoticeMessage>() == false);
    }

    private static RectTransform? ShieldsUseButton() =>
        UiSystem.Instance?.All.OfType<CityBuffEffectInformationPopup>().FirstOrDefault(static w => w.IsOpen)?.SceneObject.GetComponentsInChildren<BuffItemListEntry>()
            .FirstOrDefault(static row => row.Stackable?.Type == StackableEffecType.ShieldCastle)?.SceneObject.FindControl<RectTransform>(BuffItemListEntry.UseButton) is { SceneObject.ActiveInHierarchy: true } button
            ? button
            : null;
}
