namespace Core;

/// <summary>What a command line was read as: each option given, in the order given, with what its reader made of its value.</summary>
public sealed class CommandLineReading
{
    private readonly IReadOnlyList<(CommandLineOption Option, object? Value)> _given;

    internal CommandLineReading(IReadOnlyList<(CommandLineOption Option, object? Value)> given) => _given = given;

    /// <summary>The options given, in order, an option given twice twice.</summary>
    public IEnumerable<CommandLineOption> Given => _given.Select(static entry => entry.Option);

    public bool Has(CommandLineOption option) => _given.Any(entry => entry.Option.Equals(option));

    /// <summary>What each of <paramref name="options"/> given made of its value, in the order given.</summary>
    public IReadOnlyList<T> Of<T>(IEnumerable<CommandLineOption<T>> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var wanted = options.ToHashSet();
        return [.. _given.Where(entry => entry.Option is CommandLineOption<T> option && wanted.Contains(option)).Select(static entry => (T)entry.Value!)];
    }

    /// <summary><paramref name="start"/> as the changes that <paramref name="options"/> given make leave it, applied in the order given.</summary>
    public T Apply<T>(T start, IEnumerable<CommandLineOption<Func<T, T>>> options) =>
        Of(options).Aggregate(start, static (current, change) => change(current));
}
