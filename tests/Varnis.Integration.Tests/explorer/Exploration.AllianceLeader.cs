using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>The exploration from the kingdom map of an alliance's leader.</summary>
public sealed partial class Exploration
{
    // Far enough that the leader's march is still on its way home from its fight when the first round taps the
    // marches, which come first.
    private const int HomewardDistance = 12;
    private const long HomewardFootmen = 50;

    // The academy's first skill, which the sample city may research at once.
    private const long ResearchedSkill = 400101;

    // The alliance's lists are short (the research's categories and trees, the members' grades, the war rows) and
    // their rows lead to different windows.
    private const int RowsToldApart = 4;

    /// <summary>
    /// From the kingdom map of the leader (R5) of an alliance at war: its alliance holds a fortress garrisoned by the
    /// leader's own march and an altar of blood, another alliance's fortress stands nearby, its research stands at
    /// every stage, an ally leads a rally that another ally's march is on its way to join, a rampart beside the castle
    /// has towers held by monsters, an ally and the leader, a neighbour's hunters pass by, an ally visits, and the
    /// kingdom's announcements and titles go round. Before the first round the leader starts a research in the city,
    /// looks at the map from its widest view and opens the alliance's present, another player's march takes a world
    /// boss's minion, the leader takes a seat in a boss party and its footmen beat a monster some way off (the lord's
    /// experience shows over the fight), so that they are on their way home while the round looks.
    /// </summary>
    public static Task<Exploration> FromTheMapOfAnAllianceLeader() => Run("the map of an alliance leader", static game =>
    {
        var ready = false;
        return () => (ready || AcademyResearching(game)) && OnTheMap(game) && (ready || (ready = LookedFromTheWidestView(game) && PresentOpened(game) && MinionHeld(game) && SeatedInAParty(game) && OwnMarchHomeward(game)));
    }, static scene => scene == Map, options: static clock => new StandInServerOptions
    {
        Seed = StandInServerOptions.DemoSeed,
        TimeProvider = clock,
        Player = WithOperationsOpen(),
        AllianceLeader = true,
        AllianceBuildings = true,
        AllianceResearchUnderway = true,
        AllyRallyGathering = TimeSpan.FromMinutes(30),
        PassersByEvery = TimeSpan.FromMinutes(2),
        RampartBesideCastle = true,
        AllyVisitEvery = TimeSpan.FromMinutes(10),
        AnnouncementEvery = TimeSpan.FromMinutes(15),
        TitleChangeEvery = TimeSpan.FromMinutes(6),
    }, prepare: static game => game.Enter(), rowsToldApart: RowsToldApart, depth: 5);

    // In the city the leader starts a research: while it runs the academy offers the alliance's help.
    private static bool AcademyResearching(BootedGame game)
    {
        var channel = game.Enter().Channel;
        using var research = OwnReply.Send(channel, channel.SenderA, new Varnis.Packets.ResearchSkillLevelUp { ResearchSkillDataKey = ResearchedSkill });
        return game.RunUntil(() => research.Answered && UiSystem.Instance?.All.OfType<AcademyTimeHelp>().Any(static help => help.SceneObject.ActiveInHierarchy) == true);
    }

    // The alliances' marks over the castles show at the map's widest view only.
    private static bool LookedFromTheWidestView(BootedGame game)
    {
        new WorldTaps(game.RunFrames).LookFromTheWidestView();
        return true;
    }

    // The leader opens the alliance's present: the present button then shows what the next one holds.
    private static bool PresentOpened(BootedGame game)
    {
        if (My.User?.AllianceBoxCenter.LastPresent is not { } present)
        {
            return false;
        }

        var channel = game.Enter().Channel;
        using var open = OwnReply.Send(channel, channel.SenderA, new Varnis.Packets.AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present.Record.InstanceId });
        return game.RunUntil(() => open.Answered && My.User!.AllianceBoxCenter.ReceiveablePresentCount == 0);
    }

    // Another player's march takes the free minion nearest the castle: the clock moves on until it holds it.
    private static bool MinionHeld(BootedGame game) =>
        OthersMarchArrived(game, game.Server.World.ScriptMarchToMinion, SchedulePlayPurposeType.BossMonsterAMinionBattle) is { } march
            && game.RunUntil(() => GameManager.Instance!.Managers.BossMonsterAMinionManager.All.Any(m => m.Record.HeroSquadInstanceId == march.Record.InstanceId));

    // The leader takes a seat in the party against the world boss nearest the castle, its march not yet sent.
    private static bool SeatedInAParty(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        if (GameManager.Instance!.Managers.BossMonsterAManager.All.MinBy(boss => Hex.GetLineDistance(boss.Record.Hex, home)) is not { } boss)
        {
            return false;
        }

        var channel = game.Channel;
        using var seat = OwnReply.Send(channel, channel.SenderA, new SquadWorldBossMonsterAMinionReady { BossMonsterAInstanceId = boss.Record.InstanceId, TroopsArgument = new TroopsArgument { HeroInstanceIds = [], HeroSquadTroops = [] } });
        return game.RunUntil(() => seat.Answered && My.User?.PartyCenter.Active is not null);
    }

    // The leader's footmen attack a monster some way off, the camera over the fight, and the clock moves on until
    // they are on their way home: a march that comes home from a fight shows its troops, which take a tap.
    private static bool OwnMarchHomeward(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        if (GameManager.Instance!.Managers.MonsterSquadManager.All.Where(m => Hex.GetLineDistance(m.Record.Hex, home) >= HomewardDistance)
                .MinBy(m => Hex.GetLineDistance(m.Record.Hex, home)) is not { } monster)
        {
            throw new InvalidOperationException("no monster in view to fight");
        }

        var channel = game.Channel;
        using var attack = OwnReply.Send(channel, channel.SenderA, new SquadWorldMonsterSquadVisit
        {
            TargetHex = monster.Record.Hex,
            TroopsArgument = new TroopsArgument { HeroInstanceIds = [], HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = HomewardFootmen }] },
        });
        HeroSquad? march = null;
        if (!game.RunUntil(() => attack.Answered && (march = GameManager.Instance!.Managers.HeroSquadManager.All.FirstOrDefault(static s => s.Mine && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.MonsterBattle)) is not null))
        {
            throw new InvalidOperationException("the attack on the monster never left");
        }

        // The fight plays at the monster as the march arrives: the camera watches it to its end, the march then on its
        // way home, and then looks at the castle again, where the rounds start.
        // The fight plays only when its timeline was made before its impact, so the clock waits for it.
        FieldCameraBehaviour.MoveImmediately(monster.Record.Hex.World3D.ToEngineForm());
        var battle = march!.Record.BattleInstanceId;
        if (!game.RunUntil(() => GameManager.Instance!.Managers.BattleManager.FindByInstanceId(battle) is { ScheduleCenter.CurrentState: BattleState.March }))
        {
            throw new InvalidOperationException("the fight with the monster never showed on the map");
        }

        Advance(game, march.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        var shown = game.RunUntil(() => march.ScheduleCenter.Returning
            && GameManager.Instance!.Managers.BattleManager.FindByInstanceId(battle) is not { ScheduleCenter.CurrentState: not BattleState.Finish });
        FieldCameraBehaviour.MoveImmediately(home.World3D.ToEngineForm());
        return shown;
    }
}
