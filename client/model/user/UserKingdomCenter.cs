using Core;

namespace Varnis.Client;

/// <summary>The player's kingdom, which gives the realm rules.</summary>
public sealed class UserKingdomCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Kingdom? Active => Managers.KingdomManager.FindByInstanceId(Owner.Record.KingdomInstanceId);

    public IReadOnlyList<Kingdom> All => Managers.KingdomManager.All;
}
