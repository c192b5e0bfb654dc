namespace Varnis.Client;

/// <summary>
/// A party's members in joining order (stable). A member's position is its place number, paired with the minion of
/// the same place number of the party's boss.
/// </summary>
public sealed class PartyPartyMemberCenter(Party owner)
{
    public IEnumerable<PartyMember> All =>
        (GameManager.Required.Managers.PartyMemberManager.FindAllByParty(owner.Record.InstanceId) ?? []).OrderBy(static member => member.Record.CreateTime);

    /// <summary>The member's place number, or the member count when the member is not in the party.</summary>
    public int IndexOf(PartyMember member)
    {
        var ordered = All.ToList();
        var index = ordered.IndexOf(member);
        return index < 0 ? ordered.Count : index;
    }
}
