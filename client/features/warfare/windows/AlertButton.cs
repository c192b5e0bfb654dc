using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The play field's alert buttons of marches coming at the local player: red for hostile marches (with an attack,
/// rally or scout mark), blue for reinforcements and visits, green for carts, each with the time to the earliest
/// arrival. Each opens the watchtower. The buttons go, with the matching alarm, once that arrival has passed.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class AlertButton : PlayingFieldUiBehaviour
{
    public const string RedButton = "sys_red_action_button";
    public const string BlueButton = "sys_blue_action_button";
    public const string GreenButton = "sys_green_action_button";
    public const string AttackImage = "sys_attack_image";
    public const string RallyAttackImage = "sys_rally_attack_image";
    public const string ScoutImage = "sys_scout_image";
    public const string RedTimeText = "sys_remain_time_red_txt";
    public const string BlueTimeText = "sys_remain_time_blue_txt";
    public const string GreenTimeText = "sys_remain_time_green_txt";
    public const string ClickSound = "audio/sfx/ui/main_hud_click";

    private static readonly string[] Buttons = [RedButton, BlueButton, GreenButton];

    // The whole seconds each time text shows: a frame whose second is the one shown makes no text.
    private ShownValue<long> _redShown;
    private ShownValue<long> _blueShown;
    private ShownValue<long> _greenShown;

    protected override void OnInitialize()
    {
        ParameterCenter.WatchingHeroSquadsForMeRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.HeroSquadListening = true;
        Listener.UserListening = true;
        foreach (var button in Buttons)
        {
            AddButtonClickHandler(button, OpenWatchtower);
        }

        OnActivated += static () => Watcher is { } watcher && (watcher.EarliestHostileForMe is not null || watcher.EarliestFriendlyForMe is not null);
        OnUpdate += Redraw;
        OnDraw += DrawTimes;
        OnDraw += () =>
        {
            // The buttons shown take the places in their order, without a gap for one that is not.
            var row = 0;
            foreach (var name in Buttons)
            {
                if (Find<RectTransform>(name) is { } button && button.SceneObject.ActiveSelf)
                {
                    HudRightColumn.Place(button, HudRightColumn.AlertPlace(row++));
                }
            }
        };
    }

    private static Watcher? Watcher => LoginInfoSystem.Required.Watcher;

    private void OpenWatchtower()
    {
        PlaySound(ClickSound);
        UiSystem.Required.Open<Watchtower>();
    }

    private void Redraw()
    {
        var hostile = Watcher?.EarliestHostileForMe;
        SetActive(RedButton, hostile is not null);
        if (hostile?.ScheduleCenter is { } schedule)
        {
            SetActive(AttackImage, schedule.BattlePurpose);
            SetActive(RallyAttackImage, schedule.RallyPurpose);
            SetActive(ScoutImage, schedule.ScoutPurpose);
        }

        var friendly = Watcher?.EarliestFriendlyForMe?.ScheduleCenter;
        SetActive(BlueButton, friendly is { ReinforcementCastlePurpose: true } or { AllianceBuildingVisitPurpose: true });
        SetActive(GreenButton, friendly is { TransportPurpose: true });
    }

    // Every frame, the smallest time left of each kind: the watcher keeps its marches in order of arrival, so the
    // earliest march for the player is the first one the walk meets, however many marches come.
    private void DrawTimes()
    {
        if (Watcher is not { } watcher)
        {
            return;
        }

        if (watcher.EarliestHostileForMe is { } hostile && !DrawEarliest(RedTimeText, ref _redShown, hostile.RemainTime, typeof(WarningAlert)))
        {
            return;
        }

        if (watcher.EarliestFriendlyForMe is not { } friendly)
        {
            return;
        }

        var friendlyLeft = friendly.RemainTime;
        if (watcher.EarliestReinforcementForMe is not null && !DrawEarliest(BlueTimeText, ref _blueShown, friendlyLeft, typeof(ReinforcementAlert)))
        {
            return;
        }

        if (watcher.EarliestTransportForMe is not null)
        {
            DrawEarliest(GreenTimeText, ref _greenShown, friendlyLeft, typeof(TransportAlert));
        }
    }

    /// <summary>The earliest arrival's time left; once it has passed, the alarm and the buttons go and false is returned.</summary>
    private bool DrawEarliest(string text, ref ShownValue<long> shown, TimeSpan left, Type alarm)
    {
        if (left >= TimeSpan.Zero)
        {
            if (shown.Differs(left.Ticks / TimeSpan.TicksPerSecond))
            {
                SetLabelTimeString(text, left);
            }

            return true;
        }

        UiSystem.Required.Close(alarm);
        Close();
        return false;
    }
}
