using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The developers' march target: the living monster squad nearest to the local player's castle, attacked as from its
/// panel under a title of its own.
/// </summary>
public static class NearestMonsterTarget
{
    public const string TitleKey = "$str_ui_dev_march_monster";

    /// <summary>The living monster nearest to the castle, or none.</summary>
    public static MonsterMarchTarget? Find()
    {
        var monsters = GameManager.Required.Managers.MonsterSquadManager;
        if (My.User?.CastleCenter.Active is not { } castle)
        {
            return null;
        }

        var home = castle.Record.Hex;
        return monsters.All.Where(static squad => squad.Alive).MinBy(squad => Hex.GetLineDistance(home, squad.Record.Hex)) is { } nearest
            ? new MonsterMarchTarget(nearest, TitleKey)
            : null;
    }
}
