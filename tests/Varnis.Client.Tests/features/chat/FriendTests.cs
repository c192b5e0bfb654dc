/*
 * Checks how the records of two directions, the player's towards another and the other's towards
 * the player, combine into one relation state. Records go in through the fixture, and the state is
 * read from the friend manager and from the other user's friend centre, which have to agree.
 */
using Varnis.Data;
using static Varnis.Client.Tests.Features.Chat.ChatModelFixture;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class FriendTests : IDisposable
{
    /// <summary>
    /// Means that no record is sent for that direction, which differs from a record holding None:
    /// Following against no record is Requesting, but Following against None is Nothing. It must
    /// not reach a record itself, as -1 has every flag bit set.
    /// </summary>
    private const FriendRelationshipType NoRecord = (FriendRelationshipType)(-1);

    private readonly ChatModelFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// The player's own Blocking flag wins over whatever else is set on either side. A refusal from
    /// the other side wins over the player's own Refused and Following, which gives Refusing.
    /// </summary>
    [Theory]
    [InlineData(FriendRelationshipType.Following, NoRecord, FriendType.Requesting)]
    [InlineData(FriendRelationshipType.Following, FriendRelationshipType.Following, FriendType.Friend)]
    [InlineData(NoRecord, FriendRelationshipType.Following, FriendType.Requested)]
    [InlineData(FriendRelationshipType.Refused, NoRecord, FriendType.Refused)]
    [InlineData(NoRecord, FriendRelationshipType.Refused, FriendType.Refusing)]
    [InlineData(FriendRelationshipType.Blocking, FriendRelationshipType.Following, FriendType.Blocking)]
    [InlineData(FriendRelationshipType.Following | FriendRelationshipType.Blocking, NoRecord, FriendType.Blocking)]
    [InlineData(FriendRelationshipType.Following, FriendRelationshipType.Blocking, FriendType.Blocked)]
    [InlineData(FriendRelationshipType.Following, FriendRelationshipType.None, FriendType.Nothing)]
    [InlineData(FriendRelationshipType.None, FriendRelationshipType.Following, FriendType.Nothing)]
    [InlineData(FriendRelationshipType.Refused | FriendRelationshipType.Following, FriendRelationshipType.Refused, FriendType.Refusing)]
    public void TheRelationState_ComesFromBothDirections(FriendRelationshipType mine, FriendRelationshipType theirs, FriendType expected)
    {
        if (mine != NoRecord)
        {
            _chat.Relation(Me, Other, mine);
        }

        if (theirs != NoRecord)
        {
            _chat.Relation(Other, Me, theirs);
        }

        var friend = _chat.Managers.FriendManager.FindByTargetUserInstanceId(Other)!;
        Assert.Equal(expected, friend.State);
        Assert.Equal(Other, friend.TargetUserInstanceId);
        var user = _chat.Managers.UserManager.FindByInstanceId(Other)!;
        // Both blocking flags are true just when the player does the blocking. Being blocked by
        // the other leaves them false, even the one named Blocked.
        Assert.Equal(expected == FriendType.Blocking, user.FriendCenter.Blocking);
        Assert.Equal(expected == FriendType.Blocking, friend.Blocked);
        Assert.Equal(expected == FriendType.Requested, user.FriendCenter.Accepable);
        Assert.Equal(expected == FriendType.Nothing, user.FriendCenter.Requestable);
    }

    [Fact]
    public void ADeletedRecord_DropsTheWholeRelation_AndIsStillAnnounced()
    {
        _chat.Relation(Me, Other, FriendRelationshipType.Following);
        _chat.Relation(Other, Me, FriendRelationshipType.Following);
        // The two first records are shouted before the handler is attached, so the one entry in
        // the list comes from the deletion.
        _chat.Managers.FriendManager.Shout();
        var announced = new List<int>();
        _chat.Managers.FriendManager.OnUpsert += changed => announced.Add(changed.Count);

        _chat.Relation(Other, Me, FriendRelationshipType.Following, deleted: true);
        _chat.Managers.FriendManager.Shout();

        Assert.Empty(_chat.Managers.FriendManager.All);
        // The handler is called once with an empty collection, so a listener must refresh on the
        // call itself and not only for the items it is given. The player's own Following record
        // does not keep the relation alive.
        Assert.Equal([0], announced);
        Assert.True(_chat.Managers.UserManager.FindByInstanceId(Other)!.FriendCenter.Requestable);
    }

    /// <summary>
    /// The local player is neither sender nor target here, so the manager keeps no relation for it.
    /// </summary>
    [Fact]
    public void ARecordBetweenTwoOtherPlayers_ChangesNothing()
    {
        _chat.Relation(Other, 3, FriendRelationshipType.Blocking);

        Assert.Empty(_chat.Managers.FriendManager.All);
    }
}
