namespace Core;

/// <summary>
/// An option of a command line: its name (e.g. "--frames"), the name of the value it takes (e.g. "N"; empty for a
/// switch, which takes none) and what "--help" prints beside it. <see cref="CommandLineOption{T}"/> adds what the
/// option makes of its value.
/// </summary>
public abstract record CommandLineOption(string Name, string ValueName, string Help)
{
    public bool TakesValue => ValueName.Length > 0;

    /// <summary>The option as it is written, with its value's name: "--frames N", "--catalogue".</summary>
    public sealed override string ToString() => TakesValue ? Name + " " + ValueName : Name;

    /// <summary>What the option makes of its value (empty for a switch); a bad value throws <see cref="ArgumentException"/>.</summary>
    internal abstract object? ReadValue(string value);
}
