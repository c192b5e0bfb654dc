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

        OnActivated += () => Hostiles.Any() || Friendlies.Any();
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

    private static List<HeroSquad> Hostiles => [.. LoginInfoSystem.Required.Watcher?.WatchingHostileHeroSquadsForMe ?? []];

    private static List<HeroSquad> Friendlies => [.. LoginInfoSystem.Required.Watcher?.WatchingFriendlyHeroSquadsForMe ?? []];

    private static Watcher? Watcher => LoginInfoSystem.Required.Watcher;

    private void OpenWatchtower()
    {
        PlaySound(ClickSound);
        UiSystem.Required.Open<Watchtower>();
    }

    private void Redraw()
    {
        var hostile = Hostiles.MinBy(static squad => squad.Record.StateChangeEndTime);
        SetActive(RedButton, hostile is not null);
        if (hostile?.ScheduleCenter is { } schedule)
        {
            SetActive(AttackImage, schedule.BattlePurpose);
            SetActive(RallyAttackImage, schedule.RallyPurpose);
            SetActive(ScoutImage, schedule.ScoutPurpose);
        }

        var friendly = Friendlies.MinBy(static squad => squad.Record.StateChangeEndTime)?.ScheduleCenter;
        SetActive(BlueButton, friendly is { ReinforcementCastlePurpose: true } or { AllianceBuildingVisitPurpose: true });
        SetActive(GreenButton, friendly is { TransportPurpose: true });
    }

    // Every frame: the watcher's lists are walked as they stand, without a copy or a query, however many marches come.
    private void DrawTimes()
    {
        if (Watcher is not { } watcher)
        {
            return;
        }

        var hostiles = watcher.Hostiles;
        var hostileLeft = TimeSpan.MaxValue;
        for (var i = 0; i < hostiles.Count; i++)
        {
            if (Watcher.IsHostileForMe(hostiles[i]) && hostiles[i].RemainTime is var left && left < hostileLeft)
            {
                hostileLeft = left;
            }
        }

        if (hostileLeft != TimeSpan.MaxValue && !DrawEarliest(RedTimeText, ref _redShown, hostileLeft, typeof(WarningAlert)))
        {
            return;
        }

        var friendlies = watcher.Friendlies;
        var friendlyLeft = TimeSpan.MaxValue;
        var reinforcement = false;
        var transport = false;
        for (var i = 0; i < friendlies.Count; i++)
        {
            var march = friendlies[i];
            if (!Watcher.IsFriendlyForMe(march))
            {
                continue;
            }

            reinforcement |= march.ScheduleCenter.ReinforcementCastlePurpose;
            transport |= march.ScheduleCenter.TransportPurpose;
            if (march.RemainTime is var left && left < friendlyLeft)
            {
                friendlyLeft = left;
            }
        }

        if (reinforcement && !DrawEarliest(BlueTimeText, ref _blueShown, friendlyLeft, typeof(ReinforcementAlert)))
        {
            return;
        }

        if (transport)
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
