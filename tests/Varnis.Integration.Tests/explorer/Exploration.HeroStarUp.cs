using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // One tap deep: the lacking-material notice's links lead on to the gacha, which the explorations from the city
    // go into.
    private const int HeroStarUpDepth = 1;
    private const string AHeroStarredUp = "a hero's star class raised, its result awaited";

    // The pieces of the first hero, as many as its next star class takes.
    private const long FirstHerosPieces = 240001;
    private const long NextStarClassPieces = 40;

    /// <summary>
    /// From a hero's raised star class, as a player raises it and waits for the result that follows its effect: the
    /// heroes from the HUD (the first of which holds the pieces for its next star class), a hero that holds the pieces chosen, the star-up pressed and the result awaited.
    /// Explored one tap deep from there. Once no hero holds the pieces, the raise pressed on the hero shown meets the
    /// notice of the pieces it lacks.
    /// </summary>
    public static Task<Exploration> FromAHeroStarredUp() => Run(
        "a hero starred up",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithPiecesForAStar() },
        depth: HeroStarUpDepth,
        takenAtTheStart: static tap => tap.Key == AHeroStarredUp,
        startTaps: static game => [WayThere(AHeroStarredUp, () => StarUpAndWait(game))]);

    private static SamplePlayer WithPiecesForAStar()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Items[FirstHerosPieces] = NextStarClassPieces;
        return builder.Build();
    }

    // The star-up's result, or the notice of the pieces it lacks once the pieces have gone into an earlier raise.
    private static void StarUpAndWait(BootedGame game)
    {
        if (!TapOnceShown<MainDetailMenu>(game, MainDetailMenu.HeroButton) || !game.RunUntil(static () => UiSystem.Instance?.IsVisible<HeroInfo>() == true))
        {
            return;
        }

        var heroes = UiSystem.Instance!.All.OfType<HeroInfo>().First(static w => w.IsOpen);
        var pointer = new ScreenPointer(game);
        if (heroes.AllOwnedHeroItems.FirstOrDefault(static row => row.Hero?.PieceCenter.CanStarUp == true)?.SceneObject.FindControl<RectTransform>(OwnedHeroItem.HeroToggle) is { } ready)
        {
            pointer.BringIntoView(ready);
            pointer.Tap(ready);
        }

        if (TapOnceShown<HeroInfo>(game, HeroInfo.StarUpButton))
        {
            game.RunUntil(static () => UiSystem.Instance?.IsVisible<HeroInfoStarUpPopup>() == true || UiSystem.Instance?.IsVisible<HeroInfoDeficientMaterialPopup>() == true);
        }
    }
}
