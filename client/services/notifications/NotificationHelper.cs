using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The hub of the short in-game notices: anything may raise a squad's power change, a load experience gain or
/// a mail notice, and anything may listen. One hub per engine instance, made on first use.
/// </summary>
public sealed class NotificationHelper
{
    private static readonly InstanceSlot<NotificationHelper> Slot = new(static _ => new NotificationHelper());

    private NotificationHelper()
    {
    }

    public event Action<SquadPowerChangeInfo>? OnSquadPowerChanged;

    public event Action<LoadExpChangeInfo>? OnLoadPowerChanged;

    public event Action<MailToastInfo>? OnMailToast;

    public static NotificationHelper Instance => Slot.Current;

    public void SetSquadPowerChangeInfo(SquadPowerChangeInfo info) => OnSquadPowerChanged?.Invoke(info);

    public void SetLoadExpChangeInfo(LoadExpChangeInfo info) => OnLoadPowerChanged?.Invoke(info);

    public void SetMailToastInfo(MailToastInfo info) => OnMailToast?.Invoke(info);
}
