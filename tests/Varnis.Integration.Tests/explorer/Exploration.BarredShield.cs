using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int BarredShieldDepth = 1;
    private const string AnActionPointPotion = "the bag's action-point potion used";
    private const string ABarredShield = "the bag's shield used while shields are barred";
    private const long ActionPointPotion = 270001;
    private static readonly TimeSpan ShieldBarredFor = TimeSpan.FromHours(1);

    /// <summary>
    /// From the bag of a lord whose castle may raise no shield for an hour after the start, two ways in, each as a
    /// player uses an item there: an action-point potion, whose use tells the points it gave, and a shield, whose use
    /// tells how long shields stay barred. One tap deep from each.
    /// </summary>
    public static Task<Exploration> FromTheBagOfALordWhoseShieldIsBarred() => Run(
        "the bag of a lord whose shield is barred",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithAShieldBarred() },
        depth: BarredShieldDepth,
        takenAtTheStart: static tap => tap.Key is AnActionPointPotion or ABarredShield,
        startTaps: static game =>
        [
            WayThere(AnActionPointPotion, () => UseFromTheBag(game, ActionPointPotion, static () => UiSystem.Instance?.IsVisible<ActionPointGainMessage>() == true)),
            WayThere(ABarredShield, () => UseFromTheBag(game, EightHourShield, static () => UiSystem.Instance?.IsVisible<CommonPopup>() == true)),
        ]);

    private static SamplePlayer WithAShieldBarred()
    {
        var builder = new SamplePlayerBuilder { ShieldPenalty = ShieldBarredFor };
        builder.City.Items[EightHourShield] = 1;
        return builder.Build();
    }

    // The bag from the HUD, the item's row on the tab of all items, then its use, until what the use tells shows.
    private static void UseFromTheBag(BootedGame game, long key, Func<bool> told)
    {
        StackableSlotItem? row = null;
        if (!TapOnceShown<MainDetailMenu>(game, MainDetailMenu.InventoryButton)
            || !game.RunUntil(() => (row = Shown<InventoryPopup>() is { Updating: false } bag ? bag.ScrollToRow(key) : null) is not null))
        {
            return;
        }

        var pointer = new ScreenPointer(game);
        pointer.ScrollIntoView(row!);
        pointer.Tap(row!, ToggleRow.SelectToggle);
        if (TapOnceShown<InventoryPopup>(game, InventoryPopup.UseButton))
        {
            game.RunUntil(told);
        }
    }
}
