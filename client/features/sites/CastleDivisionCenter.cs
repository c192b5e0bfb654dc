using Varnis.Data;

namespace Varnis.Client;

/// <summary>The divisions a castle owns, and its garrison.</summary>
public sealed class CastleDivisionCenter(Castle owner)
{
    public IEnumerable<Division> All => GameManager.Required.Managers.DivisionManager.FindCastleDivisions(owner.Record.InstanceId) ?? [];

    public Division? Active => All.FirstOrDefault(static division => division.Record.OwnerType == DivisionOwnerType.Castle);
}
