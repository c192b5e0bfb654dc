namespace Varnis.StandInServer.Answers;

/// <summary>The failure codes of the VIP answers.</summary>
internal static class VipRefusals
{
    public const string AlreadyTaken = "AlreadyReceived";
}
