using Varnis.Data;

namespace Varnis.Client;

/// <summary>The marches of a castle's owner.</summary>
public sealed class CastleHeroSquadCenter(Castle owner)
{
    public IEnumerable<HeroSquad> HeroSquads => GameManager.Required.Managers.HeroSquadManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];

    /// <summary>The marches of other players standing in or heading for the castle to defend it.</summary>
    public IEnumerable<HeroSquad> ReinforcementSquads => GameManager.Required.Managers.HeroSquadManager.All
        .Where(squad => squad.Record.HeroSquadPurpose == SchedulePlayPurposeType.ReinforcementCastle && squad.Record.TargetEventHex == owner.Record.Hex && squad.Record.UserInstanceId != owner.Record.UserInstanceId) ?? [];

    /// <summary>The troops of the reinforcing marches; the sum stops at the largest count rather than wrapping.</summary>
    public long ReinforcementTroopCount => Saturating.Sum(ReinforcementSquads.Select(static squad => squad.DivisionCenter.TotalTroopCount));

    /// <summary>One of the owner's marches is in a battle against a player.</summary>
    public bool PlayingPvpBattle => HeroSquads.Any(static squad => squad.ScheduleCenter.PvpBattle);
}
