using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The use of lord items (experience or action points) in one request. What the items give is counted when the
/// command starts, in 64 bits: the reply may take the last of an item away before the success is heard.
/// </summary>
/// <remarks>Argument 0: the <see cref="StackableUsingData"/> array.</remarks>
public abstract class LordItemGain : Command
{
    private long _total;

    /// <summary>What the chosen items give in all, as counted when the command started.</summary>
    public long GainedTotal => _total;

    protected abstract string NoticeKey { get; }

    protected abstract Packet Request(StackableUsingData[] uses);

    /// <summary>What the chosen uses give in all, read from the player's items as they stand.</summary>
    public static long Total(IEnumerable<StackableUsingData> uses, IReadOnlyList<Stackable> items)
    {
        long total = 0;
        foreach (var use in uses)
        {
            foreach (var item in items)
            {
                if (item.Record.InstanceId == use.StackableInstanceId)
                {
                    total = checked(total + ((long)item.Value * use.UseStackableQuantity));
                    break;
                }
            }
        }

        return total;
    }

    protected override void OnStart()
    {
        var uses = Arguments is [StackableUsingData[] given, ..] ? given : [];
        _total = My.User is { } user ? Total(uses, user.StackableCenter.All) : 0;
        SendAndWait(Request(uses), Succeeded, CancelWithFailMessage, _ => ClientWindows.Current.ShowMessage("$str_msg_error_request_failed"));
    }

    private void Succeeded()
    {
        ClientWindows.Current.ShowMessage(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(NoticeKey), _total.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)));
        Ok();
    }
}
