namespace Varnis.Client.UI;

/// <summary>
/// A member of a room one is invited to: it only carries the member for its owner, which reads it on a click. It is
/// never drawn, so it shows its template's face.
/// </summary>
public sealed class ChatMemberProfileListEntry : SubUiBehaviour
{
    public ChatMember? ChatMember { get; set; }

    public bool ShowKingdomNumber { get; set; }

    public override bool Verify() => false;
}
