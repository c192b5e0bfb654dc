using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.World;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int AcademyDepth = 3;
    private const int DefenseAcademyLevel = 3;
    private const string AcademyName = "academy";
    private const string TheResearchMenu = "the academy's research menu";

    // The development tree's third skill, of two effects, learnt to its last level; its fourth, of three effects and a
    // single level, being researched.
    private const long Thrift = 400003;
    private const int ThriftMastered = 10;
    private const long Mastery = 400004;
    private static readonly TimeSpan LongResearch = TimeSpan.FromDays(30);

    /// <summary>
    /// From the academy, at the level that opens the defense tree: a skill of two effects learnt to its last level and
    /// one of three effects being researched for a month, so that the trees' skills open the popups of a mastered skill
    /// and of the running research, whose level tables have four and five columns, and the running research's speed-up
    /// leads to its paid finish. The start goes to the academy's research menu, as a player drags the view over the
    /// academy and taps it and its menu's research, and explores from there only.
    /// </summary>
    public static Task<Exploration> FromTheAcademy() => Run(
        "the academy",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithResearchUnderway() },
        depth: AcademyDepth,
        // The research's paid finish is opened, not confirmed, and its cancel is left alone: the running research's own
        // popup and its level table are what this start is for, and a finish or cancel pressed first would end it.
        skipped: new HashSet<string>(Skipped) { ImmediateCompletePopup.ImmediatelyButton, ResearchRunningWindow.CancelButton },
        takenAtTheStart: static tap => tap.Key == TheResearchMenu,
        startTaps: static game => [WayThere(TheResearchMenu, () => ToTheResearchMenu(game))]);

    // The academy is tapped, and its menu's research.
    private static void ToTheResearchMenu(BootedGame game)
    {
        if (TapTheBuilding(game, AcademyName) && game.RunUntil(static () => UiSystem.Instance?.IsVisible<Varnis.Client.UI.ActingMenu.AcademyMenu>() == true))
        {
            new ScreenPointer(game).Tap(UiSystem.Instance!.All.OfType<Varnis.Client.UI.ActingMenu.AcademyMenu>().First(static m => m.IsOpen), "sys_button_" + Varnis.Client.UI.ActingMenu.ActingBuildingMenu.ActionPosition);
        }
    }

    // The view glides over the city's building of that name, as a player drags it there, and the building's model is
    // tapped where no icon covers it; false when there is no such building or no such place.
    private static bool TapTheBuilding(BootedGame game, string name)
    {
        if (SceneObject.FindAllOfType<BuildingBehaviour>().FirstOrDefault(b => b.SceneObject.Name == name) is not { } building)
        {
            return false;
        }

        LobbyCameraBehaviour.AtomicMove(building.SceneObject, null);
        game.RunUntil(static () => !LobbyCameraBehaviour.Focusing);
        if (LobbyCameraBehaviour.MainCamera is not { } camera || building.SceneObject.GetComponentInChildren<ShapeRenderer>() is not { } shape)
        {
            return false;
        }

        var box = shape.Bounds;
        var hits = new List<RaycastResult>();
        var shares = new[] { 0.5f, 0.3f, 0.7f };
        var onTheModel = shares.SelectMany(_ => shares, (x, z) => camera.WorldToScreenPoint(new Vector3(box.Min.X + (x * box.Size.X), box.Center.Y, box.Min.Z + (z * box.Size.Z))))
            .Select(static at => new Vector2(at.X, at.Y))
            .Where(point =>
            {
                EventSystem.Current?.RaycastAll(point, hits);
                return hits.Count > 0 && hits[0].Target?.GetComponent<InputSystem>() is not null;
            })
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (onTheModel is not { } point)
        {
            return false;
        }

        new ScreenPointer(game).TapAt(point);
        return true;
    }

    private static SamplePlayer WithResearchUnderway()
    {
        var builder = new SamplePlayerBuilder();
        var city = builder.City;
        city.Levels[BuildingLevelType.Academy] = DefenseAcademyLevel;
        city.ResearchLevels[Thrift] = ThriftMastered;
        city.Research = (Mastery, LongResearch);
        city.Points[ItemKey.Point.Gold] = 1_000_000_000;
        return builder.Build();
    }
}
