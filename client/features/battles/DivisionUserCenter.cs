/*
 * Finds the owner by the record's user id at each read.
 */
namespace Varnis.Client;

/// <summary>The division's owning player.</summary>
public sealed class DivisionUserCenter(Division owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
