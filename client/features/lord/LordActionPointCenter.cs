using Varnis.Data;

namespace Varnis.Client;

/// <summary>The action points of the lord's owner.</summary>
public sealed class LordActionPointCenter(Lord owner)
{
    public IEnumerable<ActionPoint> All =>
        GameManager.Required.Managers.ActionPointManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];

    /// <summary>The lord's stamina, or none while its record is not held.</summary>
    public ActionPoint? Active => All.FirstOrDefault(point => point.Record.Type == ActionPointType.LordAp);
}
