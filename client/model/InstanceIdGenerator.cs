namespace Varnis.Client;

/// <summary>
/// Ids for objects the client makes up itself: negative, from a counter kept in the preference store, so they
/// never meet the server's positive ids, not even across relaunches.
/// </summary>
public static class InstanceIdGenerator
{
    private const string CounterName = "ClientIID";

    /// <summary>The next client instance id: −1, −2, ... ; after the smallest 64-bit value the counter starts again at −1.</summary>
    public static long NewId
    {
        get
        {
            var next = unchecked(Configuration.GetClientIID(CounterName) - 1);
            Configuration.SetClientIID(CounterName, next == long.MinValue ? -1 : next);
            return next;
        }
    }

    /// <summary>A member id for a device without one: the working folder's parent name and the local time, at most 16 characters.</summary>
    public static string NewMemberId
    {
        get
        {
            var parent = Configuration.WorkingFolderParentName;
            var text = parent + Engine.Timing.DeviceClock.Now.ToString("yyMMddhhmm", System.Globalization.CultureInfo.InvariantCulture);
            return text.Length > 16 ? text[^16..] : text;
        }
    }
}
