using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Every cheat request that the stand-in does not carry out is refused, in developer mode too: an empty success would
/// tell the developer that something changed.
/// </summary>
internal sealed class UnservedCheats : AnswerFamily
{
    public const string NotServed = "NotServedByStandIn";

    public override IEnumerable<RequestAnswer> AnswersBesides(IReadOnlySet<string> answered) =>
        typeof(CheatStackable).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsClass: true } && t.IsSubclassOf(typeof(Packet)) && !t.IsSubclassOf(typeof(ReplyPacket)) && !answered.Contains(t.Name))
            .Select(t => new Refusal(t));

    private sealed class Refusal(Type requestType) : RequestAnswer
    {
        public override Type RequestType => requestType;

        public override Packet Reply(Packet request, AnswerContext context) =>
            AnswerContext.Refusal(context.World.DeveloperMode ? NotServed : Cheats.NotDeveloperMode);
    }
}
