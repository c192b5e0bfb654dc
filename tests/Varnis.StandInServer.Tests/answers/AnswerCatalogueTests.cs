/*
 * Checks that the catalogue finds an answer by the name of the request class that the answer
 * declares, that these classes are packets but not replies, and that an unknown name gives null
 * instead of throwing.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Tests.Answers;

public sealed class AnswerCatalogueTests
{
    [Fact]
    public void EveryAnswerIsFoundByTheRequestClassItDeclares_AndAnswersARequestNotAReply()
    {
        var types = AnswerCatalogue.AnsweredRequestTypes.ToList();

        Assert.All(types, t => Assert.True(typeof(Packet).IsAssignableFrom(t) && !typeof(ReplyPacket).IsAssignableFrom(t), t.Name));
        Assert.All(types, t => Assert.Equal(t, AnswerCatalogue.Find(t.Name)!.RequestType));
        // The first set is the required minimum, so new answers need no change here.
        Assert.Superset(
            new HashSet<Type> { typeof(Login), typeof(UserInitialize), typeof(FirstGameData), typeof(ViewportGameData), typeof(UpdatingGameData), typeof(VerifyingGameData) },
            types.ToHashSet());
    }

    [Theory]
    [InlineData("NoSuchRequest")]
    public void ARequestWithoutAnAnswerFindsNone(string name) => Assert.Null(AnswerCatalogue.Find(name));
}
