namespace Varnis.Client;

/// <summary>The running buff that a buff item would replace: the player's acquired buff of the same timer group.</summary>
public static class ItemBuffs
{
    public static Buff? RunningOfSameGroup(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
        // none, a test client starts them with its session): a table row then reads as none.
        if (DataManager.Instance?.DataCaches.Buff.Find(item.Value) is not { } given || My.User is not { } user)
        {
            return null;
        }

        return user.BuffCenter.AllAcquires.FirstOrDefault(buff => buff.Data?.TimerGroupId == given.TimerGroupId);
    }
}
