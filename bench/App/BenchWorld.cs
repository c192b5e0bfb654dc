using System.Globalization;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// The world a bench's stand-in server holds, the same in the bench's process and in a server process of its own: the
/// kingdom's seed (none: an empty map), whether the sample player is a member of an alliance, and whether the sample
/// forge crafts (its craft ends a couple of minutes in, among a long bench's measured frames).
/// </summary>
internal sealed record BenchWorld(int? Seed = null, bool AllianceMember = false, bool ForgeCrafting = true)
{
    public const string SeedOption = "--seed";
    public const string AllianceMemberOption = "--alliance-member";
    public const string IdleForgeOption = "--idle-forge";

    public StandInServerOptions Options()
    {
        var player = new SamplePlayerBuilder();
        player.City.ForgeCrafting = ForgeCrafting;
        return new StandInServerOptions { Seed = Seed, AllianceMember = AllianceMember, Player = player.Build() };
    }

    /// <summary>The world as the server process's arguments.</summary>
    public IEnumerable<string> Arguments()
    {
        if (Seed is { } seed)
        {
            yield return SeedOption;
            yield return seed.ToString(CultureInfo.InvariantCulture);
        }

        if (AllianceMember)
        {
            yield return AllianceMemberOption;
        }

        if (!ForgeCrafting)
        {
            yield return IdleForgeOption;
        }
    }

    /// <summary>The world of the server process's arguments; none when one is not understood.</summary>
    public static BenchWorld? Parse(IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var world = new BenchWorld();
        for (var i = 0; i < arguments.Count; i++)
        {
            switch (arguments[i])
            {
                case SeedOption when i + 1 < arguments.Count && int.TryParse(arguments[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                    world = world with { Seed = seed };
                    i++;
                    break;
                case AllianceMemberOption:
                    world = world with { AllianceMember = true };
                    break;
                case IdleForgeOption:
                    world = world with { ForgeCrafting = false };
                    break;
                default:
                    return null;
            }
        }

        return world;
    }
}
