using Varnis.Shared;

namespace Varnis.StandInServer;

/// <summary>
/// Whether a name is already another's in the kingdom, asked of its folded forms (<see cref="NameFolding"/>), so that a
/// name differing only in letter case, hidden marks or letters that look alike is taken too: a lord's name against
/// every other player's, the seeded players' and the generated ones' alike, an alliance's against every alliance's.
/// An answer asks and then takes the name under the world's lock, so of two requests for one name at the same instant
/// only the first to hold the lock gets it.
/// </summary>
internal static class KingdomNames
{
    /// <summary>True when a player other than <paramref name="except"/> goes by a name that folds alike.</summary>
    public static bool IsLordNameTaken(WorldStore world, string name, long except)
    {
        var folded = LordNameRules.Folded(name);
        return world.Map.People.IsNickNameTaken(folded, except)
            || world.Players.Any(player => player.UserId != except && LordNameRules.Folded(player.LordState.NickName).Matches(folded));
    }

    /// <summary>True when an alliance goes by a name that folds alike.</summary>
    public static bool IsAllianceNameTaken(WorldStore world, string? name)
    {
        var folded = AllianceNameRules.Folded(name);
        return world.Map.People.Alliances.Any(a => AllianceNameRules.Folded(a.Alliance.Name).Matches(folded));
    }
}
