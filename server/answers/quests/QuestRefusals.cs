namespace Varnis.StandInServer.Answers;

/// <summary>Why the quest and achievement answers refuse a claim, beyond the common codes.</summary>
internal static class QuestRefusals
{
    public const string AlreadyComplete = "AlreadyCompleted";
    public const string NotSatisfied = "NotSatisfied";
    public const string AlreadyReceived = "AlreadyReceivedReward";
    public const string NotEnoughPoints = "NotEnoughActivityPoint";
}
