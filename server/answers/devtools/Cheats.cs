namespace Varnis.StandInServer.Answers;

/// <summary>Why a cheat request is refused.</summary>
internal static class Cheats
{
    public const string NotDeveloperMode = "NotDeveloperMode";
}
