using System.Globalization;
using Engine.Loop;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The start actions of the first play in a run, done once when a scene change's fade-out first ends with the
/// local player known: the new-player attribution, the first-login mark, then the attendance window when a login
/// reward waits, else the image notices. A player's first entry on a device shows neither.
/// </summary>
public static class FirstEntranceTemp
{
    public const int AttendancePriority = 11;
    public const string NewGameEvent = "Start Newgame";

    private static readonly InstanceSlot<Flag> First = new(static _ => new Flag());

    public static void Do()
    {
        var first = First.Current;
        if (first.Done || My.User is not { } user)
        {
            return;
        }

        first.Done = true;
        if (LoginInfoSystem.Required.NewUser == true)
        {
            AttributionHelper.CustomEvent(NewGameEvent);
        }

        var profile = user.Profile;
        if (profile.FirstLoginTime.Length > 0)
        {
            profile.FirstGameStart = false;
        }
        else
        {
            profile.FirstLoginTime = TimeHelper.UtcNow.ToString(CultureInfo.InvariantCulture);
            return;
        }

        if (AttendanceWeek.Due)
        {
            UiDirectingSystem.Required.RequestOpenUi<AttendanceWeek>(AttendancePriority);
            return;
        }

        CommandSystem.Required.Play<ImageNotice>();
    }

    private sealed class Flag
    {
        public bool Done { get; set; }
    }
}
