namespace Varnis.StandInServer;

/// <summary>One option of the command line read against the stand-in world: what it sets, said in a line for the console.</summary>
public sealed record WorldSetting(string Says, Func<StandInServerOptions, StandInServerOptions> Apply);
