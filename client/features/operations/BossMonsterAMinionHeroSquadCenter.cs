using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The marches of a minion: the one occupying its place, and the minion-battle marches waiting or on their way.
/// The last four look at every march of that purpose, whichever minion it aims at; callers narrow them down.
/// </summary>
public sealed class BossMonsterAMinionHeroSquadCenter(BossMonsterAMinion owner)
{
    public HeroSquad? Active => Marches?.FindByInstanceId(owner.Record.HeroSquadInstanceId);

    public HeroSquad? Aimer => Aimers.FirstOrDefault();

    public IEnumerable<HeroSquad> Aimers => OfPurpose().Where(static march => march.Record.HeroSquadState == HeroSquadStateType.Waiting);

    public HeroSquad? Moving => Movings.FirstOrDefault();

    public IEnumerable<HeroSquad> Movings => OfPurpose().Where(static march =>
        march.Record.HeroSquadState == HeroSquadStateType.Moving && march.Record.StateChangeEndTime > TimeHelper.UtcNow);

    private static HeroSquadManager? Marches => GameManager.Instance?.Managers.HeroSquadManager;

    private static IEnumerable<HeroSquad> OfPurpose() =>
        Marches?.All.Where(static march => march.Record.HeroSquadPurpose == SchedulePlayPurposeType.BossMonsterAMinionBattle) ?? [];
}
