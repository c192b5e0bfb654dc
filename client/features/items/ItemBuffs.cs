namespace Varnis.Client;

/// <summary>The running buff that a buff item would replace: the player's acquired buff of the same timer group.</summary>
public static class ItemBuffs
{
    public static Buff? RunningOfSameGroup(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (DataManager.Required.DataCaches.Buff.Find(item.Value) is not { } given || My.User is not { } user)
        {
            return null;
        }

        return user.BuffCenter.AllAcquires.FirstOrDefault(buff => buff.Data?.TimerGroupId == given.TimerGroupId);
    }
}
