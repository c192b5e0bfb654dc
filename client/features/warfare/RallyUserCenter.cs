namespace Varnis.Client;

/// <summary>The rally's leader and the owners of its joined marches, looked up at every call.</summary>
public sealed class RallyUserCenter(Rally owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    /// <summary>The owners of the joined marches held locally, in the record's order; a march or owner not held is skipped.</summary>
    public IEnumerable<User> Joiners => owner.JoinedHeroSquads.Select(static squad => squad.UserCenter.Active).OfType<User>();
}
