namespace Varnis.StandInServer.Answers;

internal static class SenderChat
{
    /// <summary>The kingdom's chat, filled at first use; every client signs in as the sample player, who is the sender.</summary>
    public static SampleChat Chat(this AnswerContext context)
    {
        context.World.Chat.Seed(context.World, context.UtcNow);
        return context.World.Chat;
    }
}
