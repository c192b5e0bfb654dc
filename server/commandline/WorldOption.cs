namespace Varnis.StandInServer;

/// <summary>
/// A command-line option that sets up the stand-in world, the same for the game's embedded server and the server run
/// on its own. A switch has no value name; <see cref="Read"/> takes an empty value for it.
/// </summary>
public sealed record WorldOption(string Name, string ValueName, string Help, Func<string, WorldSetting> Read)
{
    public bool TakesValue => ValueName.Length > 0;

    public override string ToString() => TakesValue ? Name + " " + ValueName : Name;
}
