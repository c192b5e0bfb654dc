using Engine.Inputs;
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
    private const string PickUpBoxClaimed = "the gacha's pick-up box claimed, its reward awaited";

    // The points the realm's pick-up box opens at.
    private const long PickUpBoxPoints = 5;

    // The pieces of the first hero, as many as its next star class takes.
    private const long FirstHerosPieces = 240001;
    private const long NextStarClassPieces = 40;

    /// <summary>
    /// From a hero's raised star class, as a player raises it and waits for the result that follows its effect: the
    /// heroes from the HUD (the first of which holds the pieces for its next star class), a hero that holds the pieces chosen, the star-up pressed and the result awaited.
    /// Explored one tap deep from there. Once no hero holds the pieces, the raise pressed on the hero shown meets the
    /// notice of the pieces it lacks. And from the gacha's pick-up box, whose points the player has collected, claimed
    /// from the HUD's gacha window and watched until its reward shows.
    /// </summary>
    public static Task<Exploration> FromAHeroStarredUp() => Run(
        "a hero starred up",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithPiecesForAStarAndItsPickUpBoxFull() },
        depth: HeroStarUpDepth,
        takenAtTheStart: static tap => tap.Key is AHeroStarredUp or PickUpBoxClaimed,
        startTaps: static game => [WayThere(AHeroStarredUp, () => StarUpAndWait(game)), WayThere(PickUpBoxClaimed, () => ClaimThePickUpBox(game))]);

    private static SamplePlayer WithPiecesForAStarAndItsPickUpBoxFull()
    {
        var builder = new SamplePlayerBuilder { GachaPickUpPoints = PickUpBoxPoints };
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
        game.RunUntil(() => !heroes.Syncing);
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

    // The box plays its opening, the claim goes out, and the box opens on its reward once the reply is in; the reward
    // and the gacha window are then left by the back key. The box, empty once claimed, is not tapped again: where it
    // stood the closed box's own button opens its tooltip.
    private static void ClaimThePickUpBox(BootedGame game)
    {
        static GachaSelect? Gacha() => UiSystem.Instance?.All.OfType<GachaSelect>().FirstOrDefault(static w => w.IsOpen);
        if (!TapOnceShown<MainDetailMenu>(game, MainDetailMenu.GachaButton)
            || !game.RunUntil(static () => Gacha() is { } gacha && (gacha.Find(GachaSelect.BoxClosedButton)!.ActiveSelf || gacha.Find(GachaSelect.BoxReadyButton)!.ActiveSelf))
            || !Gacha()!.Find(GachaSelect.BoxReadyButton)!.ActiveSelf
            || !TapOnceShown<GachaSelect>(game, GachaSelect.BoxReadyButton)
            || !game.RunUntil(static () => UiSystem.Instance?.IsVisible<GachaPickupRewardPopup>() == true))
        {
            return;
        }

        var pointer = new ScreenPointer(game);
        pointer.PressKey(Key.Escape);
        if (game.RunUntil(static () => UiSystem.Instance?.IsVisible<GachaPickupRewardPopup>() == false))
        {
            pointer.PressKey(Key.Escape);
            game.RunUntil(static () => UiSystem.Instance?.IsVisible<GachaSelect>() == false);
        }
    }
}
