using System.Numerics;

namespace Varnis.Data.ClientData;

/// <summary>What the chat player menu is about: the player, where to stand, and the relation that decides its buttons.</summary>
public sealed class ChatMenuPropertyBag
{
    public long UserInstanceId { get; set; }

    /// <summary>The screen point the menu stands at.</summary>
    public Vector3 Position { get; set; }

    public bool Blocked { get; set; }

    public bool Friend { get; set; }

    public bool FriendRequestReceived { get; set; }

    public bool FriendRequestSended { get; set; }

    public bool InChatRoom { get; set; }

    public bool InRoomCreation { get; set; }

    /// <summary>The bag for a player as the local player's relation with it stands; all four relation flags off without one.</summary>
    public static ChatMenuPropertyBag For(Varnis.Client.User user, Vector3 position, bool inRoomCreation)
    {
        var relation = user.FriendCenter.Active;
        return new ChatMenuPropertyBag
        {
            UserInstanceId = user.Record.InstanceId,
            Position = position,
            InRoomCreation = inRoomCreation,
            Blocked = relation is not null && user.FriendCenter.Blocking,
            Friend = relation is not null && user.FriendCenter.Friend,
            FriendRequestReceived = relation?.Follower == true,
            FriendRequestSended = relation?.Following == true,
        };
    }
}
