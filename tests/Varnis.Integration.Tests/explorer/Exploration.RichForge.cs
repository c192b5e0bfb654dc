using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string RichForgeTap = "rich forge/";
    private const long RichLordsGold = 100_000_000;
    private static readonly TimeSpan DayLongForgeLevelUp = TimeSpan.FromDays(1);
    private static readonly TimeSpan ForgeStepBound = TimeSpan.FromSeconds(5);

    /// <summary>
    /// From the forge of a lord rich in gold and in an alliance, whose forge building levels up for a day while a
    /// day-long craft runs in it (the icon over the forge offers to ask the alliance's help with the craft), each way
    /// in one tap as a player goes there, and nothing explored beyond: the forge window on a piece the player lacks
    /// (which a levelling forge cannot craft), on a gem set in a worn piece, and on the piece in work, whose speed-up
    /// is finished at once for gold; and, once the clock's move has ended the level-up, the armory's forge tab on a
    /// piece the player lacks, where the finished piece is taken, and then the forge building at rest.
    /// </summary>
    public static Task<Exploration> FromTheLevellingForgeOfARichLord() => Run(
        "the levelling forge of a rich lord",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = RichAndLevellingTheForge(), AllianceMember = true },
        depth: 0,
        takenAtTheStart: static tap => tap.Key.StartsWith(RichForgeTap, StringComparison.Ordinal),
        startTaps: static game =>
        [
            ThroughTheProfile(game, RichForgeTap + "a piece the player lacks", pointer => OnAPieceNotOwned(game, pointer)),
            ThroughTheProfile(game, RichForgeTap + "a set gem", pointer => OnASetGem(game, pointer)),
            ThroughTheProfile(game, RichForgeTap + "the craft's paid finish", pointer => FinishedForGold(game, pointer)),
            TheFinishedPieceTaken(game),
            .. TheIdleForge(game),
        ]);

    // The forge building tapped once its piece has been taken and its level-up has ended: the menu of a forge at rest.
    private static IEnumerable<ExplorerTap> TheIdleForge(BootedGame game) =>
        new WorldTaps(game.RunFrames).Here().Where(static tap => tap.What == ForgeBuilding).Select(tap => new ExplorerTap(
            RichForgeTap + "the idle forge's menu",
            () => My.User?.BlacksmithCenter.Active is { WorkCenter.Ready: true, BuildingCenter.Active.LevelCenter.Doing: false } ? AimedOnceSettled(game, tap) : null,
            Gesture: at =>
            {
                new ScreenPointer(game).TapAt(at);
                game.RunUntil(static () => Shown<Varnis.Client.UI.BuildingMenu.BlacksmithMenu>() is not null, ForgeStepBound);
            }));

    private static SamplePlayer RichAndLevellingTheForge()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.CraftLeft = LongCraft;
        builder.City.LevelUps.Add((BuildingLevelType.Blacksmith, DayLongForgeLevelUp));
        builder.City.Points[ItemKey.Point.Gold] = RichLordsGold;
        return builder.Build();
    }

    private static bool Owned(long gearKey) => GameManager.Instance?.Managers.LordGearManager.FindByDataKey(gearKey)?.IsHave == true;

    // The first set that holds a piece the player lacks, then that piece.
    private static void OnAPieceNotOwned(BootedGame game, ScreenPointer pointer)
    {
        if (Shown<Forge>()?.SetEntries.FirstOrDefault(static row => row.SceneObject.ActiveInHierarchy && row.LordGearSetData is { } set && Forge.GearDataList(set).Any(static piece => !Owned(piece.Key))) is { } lacking)
        {
            pointer.ScrollIntoView(lacking);
            pointer.Tap(lacking, LordGearSet.SetToggleName);
        }

        LordGearPart? part = null;
        if (game.RunUntil(() => (part = Shown<Forge>()?.PartEntries.FirstOrDefault(static row => row.SceneObject.ActiveInHierarchy && row.LordGearData is { } data && !Owned(data.Key))) is not null, ForgeStepBound))
        {
            pointer.Tap(part!, LordGearPart.PartToggle);
            game.RunUntil(static () => Shown<ForgeGearCraftImpossible>() is not null, ForgeStepBound);
        }
    }

    // The set of a piece with a gem set in it (the forge keeps the set chosen last), that piece, then the gem's slot.
    private static void OnASetGem(BootedGame game, ScreenPointer pointer)
    {
        if (Shown<Forge>()?.SetEntries.FirstOrDefault(static row => row.SceneObject.ActiveInHierarchy && row.LordGearSetData is { } set
                && Forge.GearDataList(set).Any(static piece => SetGemSlot(GameManager.Instance?.Managers.LordGearManager.FindByDataKey(piece.Key)) is not null)) is { } withGems)
        {
            pointer.ScrollIntoView(withGems);
            pointer.Tap(withGems, LordGearSet.SetToggleName);
        }

        LordGearPart? part = null;
        if (!game.RunUntil(() => (part = Shown<Forge>()?.PartEntries.FirstOrDefault(static row => row.SceneObject.ActiveInHierarchy && SetGemSlot(row.LordGear) is not null)) is not null, ForgeStepBound))
        {
            return;
        }

        var gear = part!.LordGear;
        var slot = ForgeGear.SlotToggle(SetGemSlot(gear)!.Value);
        pointer.Tap(part, LordGearPart.PartToggle);
        if (game.RunUntil(() => UiParameterContainer.ForgeLordGear == gear && Shown<ForgeGear>()?.SceneObject.FindControl<RectTransform>(slot) is { } toggle && pointer.Reaches(toggle), ForgeStepBound))
        {
            pointer.Tap(Shown<ForgeGear>()!, slot);
            game.RunUntil(static () => Shown<ForgeGearGemSlotInfo>() is not null, ForgeStepBound);
        }
    }

    private static int? SetGemSlot(LordGear? gear) =>
        gear is { IsHave: true } ? Enumerable.Range(0, ForgeGear.SlotCount).Where(slot => gear.LordGearGemCenter.GemByIndex(slot) is not null).Cast<int?>().FirstOrDefault() : null;

    // The piece in work, its speed-up, and the speed-up's finish at once, paid.
    private static void FinishedForGold(BootedGame game, ScreenPointer pointer)
    {
        TheCraftingButton(game, pointer);
        if (TapOnceShown<ForgeGearCraftingButton>(game, ForgeGearCraftingButton.AccelerationButton)
            && TapOnceShown<AccelerationPopup>(game, AccelerationPopup.ImmediatelyButton)
            && TapOnceShown<CraftingImmediateCompletePopup>(game, ImmediateCompletePopup.ImmediatelyButton))
        {
            game.RunUntil(static () => My.User?.BlacksmithCenter.Active?.WorkCenter.IsCraftining == false);
        }
    }

    // The armory's forge tab from the profile, once the forge has neither a level-up nor a craft running: a piece the
    // player lacks chosen, and the piece waiting in the forge taken there (or, with none waiting, one crafted at once).
    private static ExplorerTap TheFinishedPieceTaken(BootedGame game) => new(
        RichForgeTap + "the finished piece taken",
        () => My.User?.BlacksmithCenter.Active is { WorkCenter.IsCraftining: false, BuildingCenter.Active.LevelCenter.Doing: false } ? TheProfileButton(game) : null,
        Gesture: _ =>
        {
            var pointer = new ScreenPointer(game);
            if (!ToTheArmory(game) || !TapOnceShown<ArmoryGearTab>(game, ArmoryWindow.CraftTab)
                || !game.RunUntil(static () => Shown<ArmoryGearForgeTab>() is not null))
            {
                return;
            }

            var lacking = Shown<ArmoryGearForgeTab>()!.Groups(LordGearCategoryType.Combat).SelectMany(static group => group.Sets)
                .Where(static set => set.SceneObject.ActiveInHierarchy)
                .Select(static set => (Set: set, Piece: Array.FindIndex(set.Keys, static key => !Owned(key))))
                .FirstOrDefault(static tile => tile.Piece >= 0);
            if (lacking.Set?.SceneObject.FindControl<RectTransform>(CraftRecipeList.PieceToggle(lacking.Piece)) is not { } tile)
            {
                return;
            }

            pointer.BringIntoView(tile);
            pointer.Tap(tile);
            var take = My.User?.BlacksmithCenter.Active?.WorkCenter.Completed == true ? ArmoryGearForgeTab.CompleteButton : ArmoryGearForgeTab.InstantProductionButton;
            if (TapOnceShown<ArmoryGearForgeTab>(game, take))
            {
                game.RunUntil(static () => Shown<LordGearCraftResultPopup>() is not null);
            }
        });
}
