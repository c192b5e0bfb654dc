using Varnis.Shared;

namespace Varnis.StandInServer;

/// <summary>
/// Whether a name is already another's in the kingdom: a lord's name against every other player's, the seeded players'
/// and the generated ones' alike, an alliance's against every alliance's. An answer asks and then takes the name
/// under the world's lock, so of two requests for one name at the same instant only the first to hold it gets it.
/// </summary>
internal static class KingdomNames
{
    /// <summary>True when a player other than <paramref name="except"/> goes by the normalized name, letter case aside.</summary>
    public static bool IsLordNameTaken(WorldStore world, string name, long except) =>
        world.Map.People.IsNickNameTaken(name, except)
        || world.Players.Any(player => player.UserId != except && string.Equals(LordNameRules.Normalize(player.LordState.NickName), name, StringComparison.OrdinalIgnoreCase));

    /// <summary>True when an alliance goes by the name in its cleaned form, letter case aside.</summary>
    public static bool IsAllianceNameTaken(WorldStore world, string? name) =>
        world.Map.People.Alliances.Any(a => string.Equals(AllianceNameRules.Clean(a.Alliance.Name), AllianceNameRules.Clean(name), StringComparison.OrdinalIgnoreCase));
}
