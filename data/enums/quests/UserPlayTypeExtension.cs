namespace Varnis.Data;

public static class UserPlayTypeExtension
{
    /// <summary>The kinds of push notification, in ascending order; a fresh sequence on every call.</summary>
    public static IEnumerable<UserPlayType> PushAlarms()
    {
        for (var type = UserPlayType.PushAlarm_Alliance_AdminChatting; type <= UserPlayType.PushAlarm_War_ToMe; type++)
            yield return type;
    }
}
