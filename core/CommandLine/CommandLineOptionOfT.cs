namespace Core;

/// <summary>
/// An option with its reader: <see cref="Read"/> turns the value given after the option (empty for a switch) into
/// what the option sets, or throws <see cref="ArgumentException"/> with a message fit for the console that names the
/// option and the value.
/// </summary>
public sealed record CommandLineOption<T>(string Name, string ValueName, string Help, Func<string, T> Read)
    : CommandLineOption(Name, ValueName, Help)
{
    internal override object? ReadValue(string value) => Read(value);
}
