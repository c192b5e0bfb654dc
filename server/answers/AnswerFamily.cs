namespace Varnis.StandInServer;

/// <summary>Answers made for many request classes at once, for those that no answer of their own takes.</summary>
internal abstract class AnswerFamily
{
    public abstract IEnumerable<RequestAnswer> AnswersBesides(IReadOnlySet<string> answered);
}
