namespace Varnis.StandInServer;

/// <summary>
/// One option of the command line read against the stand-in world: what it sets, said in a line for the console, and
/// whether it needs a generated kingdom around the sample castle (other castles, their lords and alliances).
/// </summary>
public sealed record WorldSetting(string Says, Func<StandInServerOptions, StandInServerOptions> Apply, bool NeedsKingdom = true);
