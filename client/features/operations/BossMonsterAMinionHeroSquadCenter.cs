using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The marches of a minion: the one occupying its place, and the minion-battle marches waiting or on their way.
/// The last four look at every march of that purpose, whichever minion it aims at; callers narrow them down.
/// </summary>
public sealed class BossMonsterAMinionHeroSquadCenter(BossMonsterAMinion owner)
{
    private const SchedulePlayPurposeType Purpose = SchedulePlayPurposeType.BossMonsterAMinionBattle;

    public HeroSquad? Active => Marches?.FindByInstanceId(owner.Record.HeroSquadInstanceId);

    public HeroSquad? Aimer => Aimers.FirstOrDefault();

    public IEnumerable<HeroSquad> Aimers => OfPurpose().Where(static march => march.Record.HeroSquadState == HeroSquadStateType.Waiting);

    public HeroSquad? Moving => Movings.FirstOrDefault();

    public IEnumerable<HeroSquad> Movings => OfPurpose().Where(IsMoving);

    /// <summary>
    /// The player's first march of that purpose under way: <see cref="Movings"/> narrowed to one player, read from
    /// the player's own marches, so that a row drawn every frame does not walk the whole map's.
    /// </summary>
    public HeroSquad? MovingOf(long userInstanceId)
    {
        foreach (var march in Marches?.FindAllByUser(userInstanceId) ?? [])
        {
            if (march.Record.HeroSquadPurpose == Purpose && IsMoving(march))
            {
                return march;
            }
        }

        return null;
    }

    private static HeroSquadManager? Marches => GameManager.Required.Managers.HeroSquadManager;

    private static bool IsMoving(HeroSquad march) =>
        march.Record.HeroSquadState == HeroSquadStateType.Moving && march.Record.StateChangeEndTime > TimeHelper.UtcNow;

    private static IReadOnlyList<HeroSquad> OfPurpose() => Marches?.FindAllByPurpose(Purpose) ?? [];
}
