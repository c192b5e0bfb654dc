/*
 * Turns each world option of the command line into a WorldSetting: a line for the console paired
 * with a function from one options record to the next. Reading an option changes nothing by
 * itself; ServerCommandLine.Parse collects the settings read through the table, and the fold at
 * the end runs their functions one after another over the starting options. Each function copies
 * the record with a few properties replaced, so options combine, and a later setting wins where
 * two write the same property. Options that take seconds share one reader, which checks the range
 * and words the interval.
 */
using System.Globalization;
using Core;

namespace Varnis.StandInServer;

/// <summary>
/// The worlds a player can try from the command line, beyond the sample one: every option here is read alike by the
/// game (for its embedded server) and by the server run on its own. Options that need an alliance put the sample
/// player in one. Every option but "--payday-newcomer" and "--other-kingdoms" needs a generated kingdom.
/// </summary>
public static class WorldOptions
{
    /// <summary>The longest interval an option takes: past a week, nothing would be seen in a run.</summary>
    public const double MaxSeconds = 7 * 24 * 3600;

    /// <summary>
    /// An entry that relies on an alliance sets AllianceMember itself, so "--ally-rally 60" works
    /// without "--alliance". NeedsKingdom is true unless an entry passes false; when it is true and
    /// no seed was given, ServerCommandLine.Parse puts the demo seed's setting first. The names
    /// passed to Every serve its error message only, so they must be kept equal to the entry's own
    /// name.
    /// </summary>
    public static IReadOnlyList<CommandLineOption<WorldSetting>> All { get; } =
    [
        new("--raid-every", "SECONDS", "the nearest castle attacks the sample castle this often",
            value => Every("--raid-every", value, (every, shown) => ($"the nearest castle attacks the sample castle every {shown}", o => o with { RaidEvery = every }))),
        new("--alliance", string.Empty, "the sample player starts in the alliance of the nearest castle that has one",
            _ => new("the sample player is a member of the alliance of the nearest castle that has one", o => o with { AllianceMember = true })),
        new("--alliance-leader", string.Empty, "the sample player leads the alliance of the nearest castle that has one, at R5",
            _ => new("the sample player leads the alliance of the nearest castle that has one, at R5", o => o with { AllianceMember = true, AllianceLeader = true })),
        new("--alliance-buildings", string.Empty, "the player's alliance holds a fortress beside the castle and an altar of blood; another alliance a fortress nearby",
            _ => new("the sample player's alliance holds a fortress beside its castle and an altar of blood, another alliance a fortress nearby", o => o with { AllianceMember = true, AllianceBuildings = true })),
        new("--alliance-research", string.Empty, "the alliance's research at every stage: one mastered, one running, one waiting for an officer, one recommended",
            _ => new("the sample player's alliance has one research mastered, one running, one waiting for an officer and one recommended", o => o with { AllianceMember = true, AllianceResearchUnderway = true })),
        new("--ally-rally", "SECONDS", "an ally leads a rally on a castle outside the alliance, gathering this long, that the player may join",
            value => Every("--ally-rally", value, (every, shown) => ($"an ally leads a rally on a castle outside the alliance, gathering {shown}, a new one whenever none stands", o => o with { AllianceMember = true, AllyRallyGathering = every }))),
        new("--passers-by-every", "SECONDS", "another player's hunters pass the castle on their way to a monster beyond it this often",
            value => Every("--passers-by-every", value, (every, shown) => ($"another player's hunters pass the sample castle every {shown}", o => o with { PassersByEvery = every }))),
        new("--rampart", string.Empty, "a rampart stands beside the castle, its towers held by monsters, an ally and the player",
            _ => new("a rampart stands beside the sample castle, its towers held by monsters, an ally and the player", o => o with { RampartBesideCastle = true })),
        new("--title-change-every", "SECONDS", "a title of the kingdom passes to another lord this often",
            value => Every("--title-change-every", value, (every, shown) => ($"a title of the kingdom changes hands every {shown}", o => o with { TitleChangeEvery = every }))),
        new("--payday-newcomer", string.Empty, "the sample player is new to payday, so the bank offers it to register",
            _ => new("the sample player is new to payday", o => o with { PaydayNewcomer = true }, NeedsKingdom: false)),
        new("--other-kingdoms", "N", $"the realm lists N more kingdoms to move to (0 to {StandInServerOptions.MaxOtherKingdoms})",
            value => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count <= StandInServerOptions.MaxOtherKingdoms
                ? new($"the realm lists {count} more kingdoms", o => o with { OtherKingdoms = count }, NeedsKingdom: false)
                : throw new ArgumentException($"--other-kingdoms takes a whole number from 0 to {StandInServerOptions.MaxOtherKingdoms}, not \"{value}\".")),
    ];

    /// <summary>The options as the settings leave them, applied in order to <paramref name="options"/>.</summary>
    public static StandInServerOptions Apply(StandInServerOptions options, IEnumerable<WorldSetting> settings) =>
        settings.Aggregate(options, static (current, setting) => setting.Apply(current));

    /// <summary>
    /// The callback receives the checked interval and its printed form, and returns the console
    /// line with the change to make. For "--raid-every 90" it gets 1 min 30 s and "90 s", and the
    /// line ends "every 90 s".
    /// </summary>
    private static WorldSetting Every(string name, string value, Func<TimeSpan, string, (string Says, Func<StandInServerOptions, StandInServerOptions> Apply)> set)
    {
        // Only digits and a decimal point are allowed, in the invariant culture: "0.5" passes,
        // while "-5", "1e3" and "1,5" do not. The range is written as a negated acceptance so that
        // NaN, for which every comparison is false, is refused too. 604800 is the last whole
        // number accepted.
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0 && seconds <= MaxSeconds))
        {
            throw new ArgumentException($"{name} takes a number of seconds above 0, at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (a week), not \"{value}\".");
        }

        // The text is made from the parsed number, not from what was typed, so "090.50" shows as
        // "90.5 s".
        var (says, apply) = set(TimeSpan.FromSeconds(seconds), seconds.ToString(CultureInfo.InvariantCulture) + " s");
        // NeedsKingdom keeps its default of true here, so an interval option that can do without
        // other castles cannot use this method as it stands.
        return new WorldSetting(says, apply);
    }
}
