namespace Core;

/// <summary>
/// The options a program takes, read from its arguments in one pass: each option by its name, followed by its value
/// when it takes one. "--help" (or "-h") anywhere asks for the list of options instead. A refusal is one line for the
/// console: <see cref="Refusal"/>.
/// </summary>
public sealed class CommandLine
{
    public const string HelpHint = "--help lists the options.";

    private static readonly string[] HelpSwitches = ["--help", "-h"];
    private const string HelpLine = "print these options and exit";

    private readonly string _program;
    private readonly IReadOnlyList<CommandLineOption> _options;

    public CommandLine(string program, IReadOnlyList<CommandLineOption> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.GroupBy(static option => option.Name).FirstOrDefault(static same => same.Count() > 1) is { } twice)
        {
            throw new ArgumentException($"The option {twice.Key} is named twice.", nameof(options));
        }

        _program = program;
        _options = options;
    }

    /// <summary>Whether the arguments ask for the list of options instead of a run.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return args.Any(static arg => HelpSwitches.Contains(arg));
    }

    /// <summary>The one line a refused command line prints: what was wrong, and where the options are listed.</summary>
    public static string Refusal(ArgumentException refused)
    {
        ArgumentNullException.ThrowIfNull(refused);
        return $"{refused.Message} {HelpHint}";
    }

    /// <summary>What "--help" prints: a usage line, then one line per option in their order, each with its help.</summary>
    public string Help()
    {
        var lines = _options.Select(static option => (Form: option.ToString(), option.Help)).Append((Form: HelpSwitches[0], Help: HelpLine)).ToList();
        var width = lines.Max(static line => line.Form.Length) + 2;
        var listed = lines.Select(line => ("  " + line.Form.PadRight(width) + line.Help).TrimEnd());
        return $"Usage: {_program} [options]{Environment.NewLine}{string.Join(Environment.NewLine, listed)}{Environment.NewLine}";
    }

    /// <summary>
    /// Reads every argument, in order, as one of the options with its value, and each value with its option's reader.
    /// An argument that names no option, an option without its value (none follows, or another option does), or a value
    /// its reader refuses throws <see cref="ArgumentException"/>.
    /// </summary>
    public CommandLineReading Read(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var given = new List<(CommandLineOption Option, object? Value)>();
        for (var i = 0; i < args.Count; i++)
        {
            var option = _options.FirstOrDefault(option => option.Name == args[i])
                ?? throw new ArgumentException($"Unknown option \"{args[i]}\".");
            var value = string.Empty;
            if (option.TakesValue)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{option.Name} needs a value: {option}.");
                }

                value = args[++i];
            }

            given.Add((option, option.ReadValue(value)));
        }

        return new CommandLineReading(given);
    }
}
