using System.Numerics;
using Engine.Inputs;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;
using MailCategory = Varnis.Client.Mail.MailCategory;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>The exploration from the kingdom map of a lord whose marches have been out fighting.</summary>
public sealed partial class Exploration
{
    private const string MinionTap = "map/the world boss's minion the march holds";
    private const string MailTabTap = "mailbox/";
    private const string ReinforcementsTap = "map/the reinforcements of the ally's castle the player's march is on its way to";
    private const long Siege = 4001;
    private const long ReinforcingSiege = 1;
    private const int SettleFrames = 10;
    private const string MailboxClose = "close_button";

    // The missions collected that the first secret operation level needs for the next, as its table row says.
    private const int FirstOperationLevelClears = 3;

    // A lone footman loses to any monster: the monster stands, so the march shows its whole fight.
    private const long LosingFootmen = 1;
    private const long CastleAttackFootmen = 150;
    private const long MinionArchers = 150;
    private const long Archer = 2001;

    // The mailbox's deletions and bookmarks, which the other explorations press, would take the mails away from
    // under the rounds here, and its tabs would turn the mailbox away from the mail a place shows.
    private static readonly HashSet<string> SkippedAtWar = [.. Skipped, .. Enum.GetValues<MailCategory>().Select(MailPopup.TabName), MailPopup.DeleteReadButton, MailPopup.DeleteButton, MailPopup.BookmarkButton, MailListItem.BookmarkButton];

    // The mailbox at the system tab, with its mails of rewards; and each report of the marches, its detail opened.
    private static readonly (string Key, MailCategory Tab, string? Detail)[] MailboxTaps =
    [
        (MailTabTap + "the system mails", MailCategory.System, null),
        (MailTabTap + "the detail of the battle report", MailCategory.War, MailBlockTroopOverview.LeftDetailButton),
        (MailTabTap + "the bonuses of the scout report", MailCategory.War, MailBlockScoutOptions.CompareButton),
    ];

    /// <summary>
    /// From the kingdom map of a lord in an alliance whose marches have been out before the first round, the camera
    /// over each fight: a lone footman lost to a monster, footmen beat the nearest unshielded castle and a scout looked
    /// it over, each back home with its report in the mailbox; archers took the world boss's minion nearest the castle,
    /// which they hold, and its boss has acted on them, which gave the boss's reward; the map's search found the nearest
    /// stronghold; and a siege engine is on its way to reinforce the farthest ally's castle. Its secret operations are
    /// one collected mission short of their next level. The rounds start only at the ally's reinforcements, the
    /// minion, the mailbox at its rewards and at each report's detail, and the secret operations.
    /// </summary>
    public static Task<Exploration> FromTheMapOfALordAtWar() => Run("the map of a lord at war", static game =>
    {
        var ready = false;
        return () => OnTheMap(game) && (ready || (ready = FightLost(game) && CastleBeaten(game) && CastleScouted(game) && MinionTaken(game) && BossActed(game) && StrongholdSearched(game) && LootLanded(game) && ReinforcementOnItsWay(game)));
    }, static scene => scene == Map, options: static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = OneMissionShortOfTheNextOperationLevel(), AllianceMember = true },
        takenAtTheStart: static tap => tap.Key.StartsWith(MailTabTap, StringComparison.Ordinal) || tap.Key == MinionTap || tap.Key == ReinforcementsTap || tap.Key.StartsWith(nameof(SecretOperationButton) + "/", StringComparison.Ordinal),
        startTaps: static game => [
            new ExplorerTap(ReinforcementsTap, MiddleOfTheScreen, Gesture: _ => OpenTheReinforcementsOfTheAlly(game)),
            new ExplorerTap(MinionTap, MiddleOfTheScreen, Gesture: _ => TapTheHeldMinion(game)),
            .. MailboxTaps.Select(tap => new ExplorerTap(tap.Key, MiddleOfTheScreen, Gesture: _ => OpenTheMailbox(game, tap.Tab, tap.Detail))),
        ],
        skipped: SkippedAtWar, scrollsLists: true, depth: 4);

    // The secret operations are open, and the seeded cleared mission's reward, once collected, is the last the first
    // operation level needs.
    private static SamplePlayer OneMissionShortOfTheNextOperationLevel()
    {
        var builder = new SamplePlayerBuilder { OperationLevelClears = FirstOperationLevelClears - 1 };
        builder.City.Levels[BuildingLevelType.Hall] = UserSecretOperationInformationCenter.OpeningHallLevel;
        return builder.Build();
    }

    private static Vector2? MiddleOfTheScreen() => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f);

    // The camera over the minion the march holds, which is tapped; the reward its holding gave shows again over it
    // as it comes into view, and the place is the minion's box once that has flown.
    private static void TapTheHeldMinion(BootedGame game)
    {
        if (GameManager.Instance!.Managers.BossMonsterAMinionManager.All.FirstOrDefault(static m => m.HeroSquadCenter.Active?.Mine == true) is not { } minion)
        {
            return;
        }

        FieldCameraBehaviour.MoveImmediately(minion.Record.Hex.World3D.ToEngineForm());
        game.RunFrames(2);
        var at = FieldCameraBehaviour.GetWorldToScreenPosition(minion.Record.Hex.World3D.ToEngineForm());
        new ScreenPointer(game).TapAt(new Vector2(at.X, at.Y));
        game.RunUntil(static () => UiSystem.Instance!.IsVisible<BossMonsterAMinionStatusBox>() && NoRewardFlying());
    }

    // The map's search at its stronghold tab, whose search is pressed: the camera goes to the stronghold it found,
    // which the search marks; then it looks at the castle again.
    private static bool StrongholdSearched(BootedGame game)
    {
        var pointer = new ScreenPointer(game.Enter());
        pointer.Tap(UiSystem.Instance!.All.OfType<FinderButton>().First(static w => w.SceneObject.ActiveInHierarchy), FinderButton.Button);
        if (!game.RunUntil(static () => UiSystem.Instance!.IsVisible<WorldSearchPopup>()))
        {
            return false;
        }

        pointer.Tap(UiSystem.Instance!.All.OfType<WorldSearchPopup>().First(static w => w.IsOpen), WorldSearchKind.Stronghold.Toggle);
        if (!game.RunUntil(static () => UiSystem.Instance!.All.OfType<WorldSearchSelectInfoPopup>().FirstOrDefault(static w => w.IsOpen)?.Find(WorldSearchKind.Stronghold.SearchButton) is { ActiveInHierarchy: true }))
        {
            return false;
        }

        pointer.Tap(UiSystem.Instance!.All.OfType<WorldSearchSelectInfoPopup>().First(static w => w.IsOpen), WorldSearchKind.Stronghold.SearchButton);
        // The mark may show and go within the tap's own frames: one more frame records it.
        var marked = game.RunUntil(static () => UiSystem.Instance!.IsVisible<FieldSearchIndicator>());
        game.RunFrames(1);
        FieldCameraBehaviour.MoveImmediately(My.Castle!.Hex.World3D.ToEngineForm());
        return marked;
    }

    // The mailbox at a tab, its newest mail open: a player picks the tab, and the mailbox opens at the tab it was
    // left at from then on. It is opened again at that tab, so that it always opens the same way; the detail asked
    // for is then pressed in the open mail, rolled into view.
    private static void OpenTheMailbox(BootedGame game, MailCategory category, string? detail)
    {
        var pointer = new ScreenPointer(game);
        if (!MailboxOpened(game, pointer))
        {
            return;
        }

        var mailbox = UiSystem.Instance!.All.OfType<MailPopup>().First(static w => w.IsOpen);
        pointer.Tap(mailbox, MailPopup.TabName(category));
        game.RunUntil(() => ShowsTheNewest(category));
        pointer.Tap(mailbox, MailboxClose);
        if (!game.RunUntil(static () => !UiSystem.Instance!.IsVisible<MailPopup>()) || !MailboxOpened(game, pointer) || !game.RunUntil(() => ShowsTheNewest(category)) || detail is null)
        {
            return;
        }

        // The tab's mails are opened in turn down to the first that has the detail.
        foreach (var row in UiSystem.Instance!.All.OfType<MailPopup>().First(static w => w.IsOpen).SceneObject.GetComponentsInChildren<MailListItem>().Where(static r => r.SceneObject.ActiveInHierarchy && r.Mail is not null).ToList())
        {
            pointer.ScrollIntoView(row);
            pointer.Tap(row, MailListItem.ToggleName);
            if (game.RunUntil(() => UiParameterContainer.Mail == row.Mail && UiSystem.Instance!.All.OfType<MailContent>().Any(static w => w.IsOpen))
                && UiSystem.Instance!.All.OfType<MailContent>().First(static w => w.IsOpen).SceneObject.FindControl<Engine.UI.RectTransform>(detail) is { SceneObject.ActiveInHierarchy: true } button)
            {
                // The mail's blocks are laid out over the frames after it opens.
                game.RunFrames(SettleFrames);
                pointer.ScrollIntoView(button);
                pointer.Tap(button);
                return;
            }
        }
    }

    private static bool MailboxOpened(BootedGame game, ScreenPointer pointer)
    {
        pointer.Tap(UiSystem.Instance!.All.OfType<MailButton>().First(static w => w.SceneObject.ActiveInHierarchy), MailButton.MailButtonName);
        return game.RunUntil(static () => UiSystem.Instance!.IsVisible<MailPopup>());
    }

    private static bool ShowsTheNewest(MailCategory category) => UiSystem.Instance!.All.OfType<MailContent>().Any(static w => w.IsOpen) && UiParameterContainer.Mail?.CategoryType == category;

    // A lone footman against the nearest monster, watched to the end of its fight and home again.
    private static bool FightLost(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        return GameManager.Instance!.Managers.MonsterSquadManager.All.Where(static m => m.Alive).MinBy(m => Hex.GetLineDistance(m.Record.Hex, home)) is { } monster
            && FoughtAndHome(game, monster.Record.Hex, SchedulePlayPurposeType.MonsterBattle, new SquadWorldMonsterSquadVisit
            {
                TargetHex = monster.Record.Hex,
                TroopsArgument = Troops(Footman, LosingFootmen),
            });
    }

    // Footmen against the nearest unshielded castle of another player, watched to the end of their fight and home again.
    private static bool CastleBeaten(BootedGame game) => NearestOpenCastle(game) is { } castle
        && FoughtAndHome(game, castle.Record.Hex, SchedulePlayPurposeType.CastleBattle, new SquadWorldCastleVisit
        {
            TargetCastleInstanceId = castle.Record.InstanceId,
            TargetHex = castle.Record.Hex,
            TroopsArgument = Troops(Footman, CastleAttackFootmen),
        });

    private static bool CastleScouted(BootedGame game) => NearestOpenCastle(game) is { } castle
        && FoughtAndHome(game, castle.Record.Hex, SchedulePlayPurposeType.Scout, new SquadWorldCastleScout { TargetHex = castle.Record.Hex });

    // Archers take the minion nearest the castle, and the clock moves on until they hold it.
    private static bool MinionTaken(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        if (GameManager.Instance!.Managers.BossMonsterAMinionManager.All.MinBy(m => Hex.GetLineDistance(m.Record.Hex, home)) is not { } minion)
        {
            return false;
        }

        var march = Sent(game, SchedulePlayPurposeType.BossMonsterAMinionBattle, new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Record.Hex, TroopsArgument = Troops(Archer, MinionArchers) });

        FieldCameraBehaviour.MoveImmediately(minion.Record.Hex.World3D.ToEngineForm());
        Advance(game, march.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        // Its reward flies into the HUD as it is taken: the rounds start once it has landed.
        var held = game.RunUntil(() => GameManager.Instance!.Managers.BossMonsterAMinionManager.All.Any(m => m.Record.HeroSquadInstanceId == march.Record.InstanceId))
            && game.RunUntil(NoRewardFlying);
        FieldCameraBehaviour.MoveImmediately(home.World3D.ToEngineForm());
        return held;
    }

    // The clock moves on to the explosion of the held minion's boss, where it acts: its reward shows and flies into the
    // HUD, and the rounds start once it has landed.
    private static bool BossActed(BootedGame game)
    {
        game.Enter();
        if (GameManager.Instance!.Managers.BossMonsterAMinionManager.All.FirstOrDefault(static m => m.HeroSquadCenter.Active?.Mine == true)?.BossMonsterACenter.Active is not { } boss)
        {
            return false;
        }

        var explosion = boss.Record.ExplosionTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1);
        Advance(game, explosion > TimeSpan.Zero ? explosion : TimeSpan.Zero);
        return game.RunUntil(static () => UiSystem.Instance!.IsVisible<BossMonsterAReward>())
            && game.RunUntil(static () => !UiSystem.Instance!.IsVisible<BossMonsterAReward>() && NoRewardFlying());
    }

    // What the marches brought home flies into the HUD once the game hears of their return: the rounds start once it
    // has landed.
    private static bool LootLanded(BootedGame game)
    {
        Advance(game, TimeSpan.Zero);
        return game.RunUntil(NoRewardFlying);
    }

    private static bool NoRewardFlying() => !UiSystem.Instance!.All.Any(static w => w.IsOpen && (w is FieldToastReward || w.GetType().Name.StartsWith("RewardParticle", StringComparison.Ordinal)));

    private static Castle? NearestOpenCastle(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        return GameManager.Instance!.Managers.CastleManager.All.Where(static c => c.TeamType == TeamType.Neutrality && !c.ActionCenter.Shield).MinBy(c => Hex.GetLineDistance(c.Record.Hex, home));
    }

    // A siege engine, the slowest troop, sets out to reinforce the farthest ally's castle in view, and stays on its way
    // while the rounds look.
    private static bool ReinforcementOnItsWay(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        if (GameManager.Instance!.Managers.CastleManager.All.Where(static c => c.TeamType == TeamType.Ally).MaxBy(c => Hex.GetLineDistance(c.Record.Hex, home)) is not { } ally)
        {
            return false;
        }

        Sent(game, SchedulePlayPurposeType.ReinforcementCastle, new SquadWorldReinforcementCastle { TargetCastleInstanceId = ally.Record.InstanceId, TargetHex = ally.Record.Hex, TroopsArgument = Troops(Siege, ReinforcingSiege) });
        return true;
    }

    // The ally's castle the player's reinforcement marches to, tapped with the camera over it, and its reinforcements
    // from its information.
    private static void OpenTheReinforcementsOfTheAlly(BootedGame game)
    {
        if (GameManager.Instance!.Managers.HeroSquadManager.All.FirstOrDefault(static s => s.Mine && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.ReinforcementCastle) is not { } march
            || GameManager.Instance!.Managers.CastleManager.FindByHex(march.Record.TargetEventHex) is not { } castle)
        {
            return;
        }

        FieldCameraBehaviour.MoveImmediately(castle.CenterPosition);
        game.RunFrames(2);
        var at = FieldCameraBehaviour.GetWorldToScreenPosition(castle.CenterPosition);
        var pointer = new ScreenPointer(game);
        pointer.TapAt(new Vector2(at.X, at.Y));
        if (game.RunUntil(static () => UiSystem.Instance!.All.OfType<CastleInfo>().FirstOrDefault(static w => w.IsOpen)?.Find(CastleInfo.ReinforcementButton) is { ActiveInHierarchy: true }))
        {
            pointer.Tap(UiSystem.Instance!.All.OfType<CastleInfo>().First(static w => w.IsOpen), CastleInfo.ReinforcementButton);
            game.RunUntil(static () => UiSystem.Instance!.IsVisible<ReinforcementStatus>());
        }
    }

    private static TroopsArgument Troops(long troop, long count) => new() { HeroInstanceIds = [], HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = troop, TroopCount = count }] };

    // The march sent, once the world has answered and the game shows it.
    private static HeroSquad Sent(BootedGame game, SchedulePlayPurposeType purpose, Packet request)
    {
        var channel = game.Enter().Channel;
        using var sent = OwnReply.Send(channel, channel.SenderA, request);
        HeroSquad? march = null;
        return game.RunUntil(() => sent.Answered && (march = GameManager.Instance!.Managers.HeroSquadManager.All.FirstOrDefault(s => s.Mine && s.Record.HeroSquadPurpose == purpose)) is not null)
            ? march!
            : throw new InvalidOperationException($"the {purpose} march never left: {sent.Reply?.Result ?? "no answer"}");
    }

    // The march goes out with the camera over its target, where the clock moves on to its arrival and the frames run
    // until it has turned home and its fight ended; then the clock moves on until it is home.
    private static bool FoughtAndHome(BootedGame game, Hex target, SchedulePlayPurposeType purpose, Packet request)
    {
        var march = Sent(game, purpose, request);

        // The fight plays only when its timeline was made before its impact, so the clock waits for it.
        FieldCameraBehaviour.MoveImmediately(target.World3D.ToEngineForm());
        var battle = march.Record.BattleInstanceId;
        if (battle != 0 && !game.RunUntil(() => GameManager.Instance!.Managers.BattleManager.FindByInstanceId(battle) is { ScheduleCenter.CurrentState: BattleState.March }))
        {
            throw new InvalidOperationException($"the {purpose} march's fight never showed on the map");
        }

        Advance(game, march.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        var fought = game.RunUntil(() => march.ScheduleCenter.Returning
            && GameManager.Instance!.Managers.BattleManager.FindByInstanceId(battle) is not { ScheduleCenter.CurrentState: not BattleState.Finish });
        Advance(game, march.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        var home = game.RunUntil(() => GameManager.Instance!.Managers.HeroSquadManager.All.All(s => s.Record.InstanceId != march.Record.InstanceId));
        FieldCameraBehaviour.MoveImmediately(My.Castle!.Hex.World3D.ToEngineForm());
        if (!fought || !home)
        {
            throw new InvalidOperationException($"the {purpose} march {(fought ? "never came home" : "never turned home from its fight")}");
        }

        return true;
    }
}
