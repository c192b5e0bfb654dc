using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The notices of the rallies of the local player's alliance, his own included, for one sign-in: a new rally is told
/// and brings the HUD's rally button; a rally that ends is told by how it ended, while the player is on the map, in
/// the city or with his heroes. Rallies of other alliances are not told. Joining an alliance brings the button when
/// that alliance already has rallies and takes it away when it has none.
/// </summary>
public sealed class RallyNotices
{
    public const string StartKey = "$str_ui_alliance_assemble_alarm_start_title";
    public const string EndKey = "$str_ui_alliance_assemble_alarm_end_title";
    public const string DisperseKey = "$str_ui_rally_disperse";

    private RallyManager? _rallies;
    private UserManager? _users;

    /// <summary>The notice a rally that ended this way gets; none for a rally that ended without a reason.</summary>
    public static string? EndNoticeKey(RallyEndType end) => end switch
    {
        RallyEndType.RallyEnd => EndKey,
        RallyEndType.MapOut or RallyEndType.UserDelete or RallyEndType.RallyDisaband or RallyEndType.RallyRecall or RallyEndType.TargetLost => DisperseKey,
        _ => null,
    };

    public void Initialize()
    {
        Release();
        _rallies = GameManager.Required.Managers.RallyManager;
        if (_rallies is not null)
        {
            _rallies.OnCreate += OnCreated;
            _rallies.OnRemove += OnRemoved;
        }

        _users = GameManager.Required.Managers.UserManager;
        if (_users is not null)
        {
            _users.OnAllianceChanged += OnAllianceChanged;
        }
    }

    public void Release()
    {
        if (_rallies is not null)
        {
            _rallies.OnCreate -= OnCreated;
            _rallies.OnRemove -= OnRemoved;
            _rallies = null;
        }

        if (_users is not null)
        {
            _users.OnAllianceChanged -= OnAllianceChanged;
            _users = null;
        }
    }

    private static void OnCreated(IReadOnlyList<Rally> rallies)
    {
        foreach (var _ in rallies.Where(static rally => rally.AllianceMember))
        {
            UiSystem.Required.ShowToast(StartKey, ToastMessageType.Rally);
            UiSystem.Required.Open<RallyButton>();
        }
    }

    // Leaving touches nothing: the button goes by itself once the player has no alliance.
    private static void OnAllianceChanged(IReadOnlyList<User> users)
    {
        if (My.User is not { Record.AllianceInstanceId: not 0 } me || !users.Contains(me))
        {
            return;
        }

        if (me.RallyCenter.AllianceAll.Any())
        {
            UiSystem.Required.Open<RallyButton>();
        }
        else
        {
            UiSystem.Required.Close<RallyButton>();
        }
    }

    private static void OnRemoved(IReadOnlyList<Rally> rallies)
    {
        foreach (var rally in rallies.Where(static rally => rally.AllianceMember && RallyCastleBattleSquadCenter.IsPlayInField))
        {
            if (EndNoticeKey(rally.Record.EndType) is { } key)
            {
                UiSystem.Required.ShowToast(key, ToastMessageType.Rally);
            }
        }
    }
}
