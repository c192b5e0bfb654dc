namespace Engine.Raylib.Hosting;

/// <summary>
/// A command-line option the game reads itself (e.g. "--show" NAME); the host accepts it with its value and lists it
/// among the options. An option with no value name is a switch that takes no value (e.g. "--catalogue"). The help
/// line is what "--help" prints beside it.
/// </summary>
public sealed record GameOption(string Name, string ValueName = "", string Help = "")
{
    public bool TakesValue => ValueName.Length > 0;

    public override string ToString() => TakesValue ? Name + " " + ValueName : Name;
}
