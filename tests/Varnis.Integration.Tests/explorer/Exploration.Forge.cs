using System.Numerics;
using Engine.UI;
using Varnis.Client;
using Varnis.Data;
using Varnis.Client.UI;
using Varnis.Client.UI.ActingMenu;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int ForgeDepth = 6;
    private const long ExchangeTicket = 260001;
    private const long ExchangeTickets = 5;
    private const string ForgeBuilding = "city/blacksmith";
    private const string ForgeTap = "forge/";
    private const string SpecialTab = "sys_special_tab";
    private const int AimTries = 10;
    private const int FramesBetweenAims = 30;
    private const int FramesStill = 10;
    private const int FocusTries = 3;
    private static readonly TimeSpan LongCraft = TimeSpan.FromDays(1);

    // The forge's categories without sets leave its set list empty for the taps after them: its sets, their pieces
    // and the set's bonuses would go untapped. The amulet is not put on: worn, its dismantle would be refused.
    // The gem shop's dismantle is asked for, not confirmed: the loose gems stay for the dismantle tab's rows.
    private static readonly HashSet<string> ForgeKept = [.. Skipped, Forge.EconomyToggle, Forge.ArmamentToggle, ForgeGearEquipButton.EquipButton, GemDismantleQuestionOk];
    private const string GemDismantleQuestionOk = nameof(GemDismantlePopup) + "/sys_frame/sys_panel/" + GemDismantlePopup.OkButton;

    // Gem materials enough for two rubies (the gem shop's and the armory's) and, after the first, too few for a
    // recipe's unlock.
    private const long GemMaterials = 6;

    /// <summary>
    /// From the forge at work, crafting the player's second amulet for a day (the clock's move before the last round
    /// ends it), and from the inventory, which holds exchange tickets, each way in one tap: the forge window on the
    /// piece in work through the lord's profile (its sets, pieces, tabs, gem slots and the craft's speed-up), the
    /// forge building's menu (the craft's speed-up, the forge's information, the gem shop), and the inventory's
    /// exchange of the tickets; six taps deep, lists rolled to their rows.
    /// </summary>
    public static Task<Exploration> FromTheForgeAtWork() => Run(
        "the forge at work",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = CraftingLong() },
        depth: ForgeDepth,
        skipped: ForgeKept,
        scrollsLists: true,
        takenAtTheStart: static tap => tap.Key.StartsWith(ForgeTap, StringComparison.Ordinal),
        startTaps: static game => TheForgeBuilding(game).Append(TheExchange(game, ForgeTap + "the exchange tickets", request: false)).Append(TheExchange(game, ForgeTap + "an exchange of tickets", request: true)));

    // The inventory's exchange for the tickets held, in one tap: the inventory from its HUD button, its special tab,
    // the tickets' row and their exchange button, so that the exchange panel's targets and request are tapped; with
    // the request, the first target is chosen and the exchange asked for, so that its result shows as well.
    private static ExplorerTap TheExchange(BootedGame game, string key, bool request) => new(
        key,
        () => Shown<MainDetailMenu>()?.SceneObject.FindControl<RectTransform>(MainDetailMenu.InventoryButton) is { } inventory
            && new ScreenPointer(game).Reaches(inventory) ? inventory.GetScreenRect().Center : null,
        Gesture: at =>
        {
            var pointer = new ScreenPointer(game);
            pointer.TapAt(at);
            if (!game.RunUntil(static () => Shown<InventoryPopup>() is not null))
            {
                return;
            }

            pointer.Tap(Shown<InventoryPopup>()!, SpecialTab);
            StackableSlotItem? tickets = null;
            if (game.RunUntil(() => (tickets = Shown<InventoryPopup>()?.ScrollToRow(ExchangeTicket)) is not null))
            {
                pointer.ScrollIntoView(tickets!);
                pointer.Tap(tickets!, ToggleRow.SelectToggle);
                if (game.RunUntil(() => Shown<InventoryPopup>()?.SceneObject.FindControl<RectTransform>(InventoryPopup.ExchangeButton) is { } exchange && pointer.Reaches(exchange), TimeSpan.FromSeconds(5)))
                {
                    pointer.Tap(Shown<InventoryPopup>()!, InventoryPopup.ExchangeButton);
                    ItemExchangeSlot? target = null;
                    if (request && game.RunUntil(() => (target = Shown<InventoryPopup>()?.SceneObject.GetComponentsInChildren<ItemExchangeSlot>().FirstOrDefault(static row => row.SceneObject.ActiveInHierarchy)) is not null, TimeSpan.FromSeconds(5)))
                    {
                        pointer.Tap(target!, ItemExchangeSlot.SelectToggle);
                        pointer.Tap(Shown<InventoryPopup>()!, ItemExchangeContent.RequestButton);
                        game.RunUntil(static () => Shown<ItemExchangeResultMessage>() is not null, TimeSpan.FromSeconds(5));
                    }
                }
            }
        });

    private static SamplePlayer CraftingLong()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.CraftLeft = LongCraft;
        builder.City.Items[ExchangeTicket] = ExchangeTickets;
        builder.City.Items[GemShop.GemMaterialKey] = GemMaterials;
        return builder.Build();
    }

    // The forge building's menu while it crafts, each of its buttons a way of its own: the craft's speed-up, the
    // forge's information and the gem shop. The menu stands over the city, whose every other building and icon would
    // be explored from it too: going through it in one tap keeps the exploration to what the forge opens. The gem
    // shop is also a way in with what a player does there at once: a ruby crafted (its craft tab then explored, where
    // the locked recipes ask for more materials than are left) and the loose gems chosen to dismantle.
    private static readonly (string Way, int Position, Action<BootedGame>? InThere)[] ForgeMenuWays =
    [
        ("the craft's speed-up", ActingBuildingMenu.SpeedUpPosition, null), ("the forge's information", BlacksmithMenu.ForgeInformationPosition, null), ("the gem shop", BlacksmithMenu.GemPosition, null),
        ("the gem shop's ruby", BlacksmithMenu.GemPosition, static game => InTheGemCraft(game, GemType.Triangle, GemShopCraft.JewelryButton)),
        ("the gem shop's dismantle", BlacksmithMenu.GemPosition, InTheGemDismantle),
    ];

    private static void InTheGemCraft(BootedGame game, GemType shape, string button)
    {
        var pointer = new ScreenPointer(game);
        GemShapeType? row = null;
        if (game.RunUntil(() => (row = Shown<GemShopCraft>()?.TypeRows.FirstOrDefault(r => r.SceneObject.ActiveInHierarchy && r.GemData?.Type == shape)) is not null, TimeSpan.FromSeconds(5)))
        {
            pointer.Tap(row!, GemShapeType.TypeToggle);
            if (game.RunUntil(() => Shown<GemShopCraft>()?.SceneObject.FindControl<RectTransform>(button) is { } control && pointer.Reaches(control), TimeSpan.FromSeconds(5)))
            {
                pointer.Tap(Shown<GemShopCraft>()!, button);
            }
        }
    }

    private static void InTheGemDismantle(BootedGame game)
    {
        var pointer = new ScreenPointer(game);
        if (game.RunUntil(static () => Shown<GemShop>() is not null, TimeSpan.FromSeconds(5)))
        {
            pointer.Tap(Shown<GemShop>()!, GemShop.DismantleToggle);
            if (game.RunUntil(static () => Shown<GemShopDismantle>() is not null, TimeSpan.FromSeconds(5)))
            {
                pointer.Tap(Shown<GemShopDismantle>()!, GemShopDismantle.AllSelectButton);
                game.RunUntil(static () => Shown<GemShopDismantle>()?.DismantleResultMaterialCount > 0, TimeSpan.FromSeconds(5));
                pointer.Tap(Shown<GemShopDismantle>()!, GemShopDismantle.DismantleButton);
            }
        }
    }

    // The forge window the way the lord's profile leads to it, in one tap: the profile, its head slot's gear list and
    // the list's forge button, then the forge's crafting button, which shows the piece in work: the player's own
    // unworn amulet, whose craft can be sped up or finished and which can be enhanced or dismantled. (The city's forge
    // building opens the forge through the icon over the building, which a tap on the building toggles with its
    // focus.) The forge keeps the set chosen last, so one way in is all the rounds can reach again.
    private static IEnumerable<ExplorerTap> TheForgeWindow(BootedGame game) =>
    [
        ThroughTheProfile(game, ForgeTap + "the piece in work", pointer => TheCraftingButton(game, pointer)),
    ];

    // The forge's crafting button, which shows the piece in work.
    private static void TheCraftingButton(BootedGame game, ScreenPointer pointer)
    {
        RectTransform? crafting = null;
        if (game.RunUntil(() => (crafting = Shown<Forge>()?.SceneObject.FindControl<RectTransform>(Forge.CraftingButton)) is not null && pointer.Reaches(crafting), TimeSpan.FromSeconds(5)))
        {
            pointer.Tap(crafting!);
        }
    }

    private static ExplorerTap ThroughTheProfile(BootedGame game, string key, Action<ScreenPointer> inTheForge) => new(
        key,
        () => TheProfileButton(game),
        Gesture: at =>
        {
            var pointer = new ScreenPointer(game);
            pointer.TapAt(at);
            if (game.RunUntil(static () => Shown<LordProfile>() is not null))
            {
                pointer.Tap(Shown<LordProfile>()!, LordProfile.GearSlotButton(Varnis.Data.LordGearPartType.Head));
                if (game.RunUntil(static () => Shown<LordGearInventory>() is not null))
                {
                    pointer.Tap(Shown<LordGearInventory>()!, LordGearInventory.ForgeButton);
                    if (game.RunUntil(static () => Shown<Forge>() is not null && Shown<LordGearInventory>() is null))
                    {
                        inTheForge(pointer);
                    }
                }
            }
        });

    private static Vector2? TheProfileButton(BootedGame game) =>
        UiSystem.Instance?.All.OfType<LordStatusPanel>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy)?.SceneObject.FindControl<RectTransform>(LordStatusPanel.ProfileButton) is { } profile
            && new ScreenPointer(game).Reaches(profile) ? profile.GetScreenRect().Center : null;

    // The forge building as the city offers it, aimed at again while the icons over it and the view settle after a
    // menu has closed, as a player waits for the city to hold still before tapping it again.
    private static IEnumerable<ExplorerTap> TheForgeBuilding(BootedGame game) =>
        new WorldTaps(game.RunFrames).Here().Where(static tap => tap.What == ForgeBuilding).SelectMany(tap => ForgeMenuWays.Select(way => new ExplorerTap(
            ForgeTap + way.Way,
            () => AimedOnceSettled(game, tap),
            Gesture: at =>
            {
                ThroughTheForge(game, at, () => MenuButton(way.Position));
                way.InThere?.Invoke(game);
            }))).Concat(TheForgeWindow(game));

    private static Vector2? AimedOnceSettled(BootedGame game, ExplorerTap building)
    {
        for (var tries = 0; tries < AimTries; tries++)
        {
            if (building.Aim() is { } point)
            {
                return point;
            }

            game.RunFrames(FramesBetweenAims);
        }

        return null;
    }

    // The building tapped unless its menu shows already, then the control its focus shows once it holds still where
    // the pointer reaches it; tried again while the view's glide to the building leaves the control covered.
    private static void ThroughTheForge(BootedGame game, Vector2 building, Func<RectTransform?> control)
    {
        var pointer = new ScreenPointer(game);
        for (var tries = 0; tries < FocusTries; tries++)
        {
            // A building still in focus keeps its menu, which a tap on it would close: only a menu left covered is
            // closed so, and the building tapped again.
            if (tries > 0 && Shown<BlacksmithMenu>() is not null)
            {
                pointer.TapAt(building);
                game.RunUntil(static () => Shown<BlacksmithMenu>() is null, TimeSpan.FromSeconds(5));
            }

            if (Shown<BlacksmithMenu>() is null)
            {
                pointer.TapAt(building);
            }

            RectTransform? target = null;
            var (still, last) = (0, default(Engine.Graphics.Rect));
            if (game.RunUntil(() =>
                {
                    if ((target = control()) is null)
                    {
                        return false;
                    }

                    var now = target.GetScreenRect();
                    (still, last) = (now == last ? still + 1 : 0, now);
                    return still >= FramesStill && pointer.Reaches(target);
                }, TimeSpan.FromSeconds(5)))
            {
                pointer.Tap(target!);
                return;
            }
        }
    }

    private static T? Shown<T>()
        where T : UiBehaviour => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy);

    private static RectTransform? MenuButton(int position) => Shown<BlacksmithMenu>()?.SceneObject.FindControl<RectTransform>(FocusMenuRing.Slot(position));
}
