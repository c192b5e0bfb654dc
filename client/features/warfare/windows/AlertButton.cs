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

    private void DrawTimes()
    {
        var hostiles = Hostiles;
        if (hostiles.Count > 0 && !DrawEarliest(RedTimeText, hostiles, typeof(WarningAlert)))
        {
            return;
        }

        var friendlies = Friendlies;
        if (friendlies.Any(static squad => squad.ScheduleCenter.ReinforcementCastlePurpose) && !DrawEarliest(BlueTimeText, friendlies, typeof(ReinforcementAlert)))
        {
            return;
        }

        if (friendlies.Any(static squad => squad.ScheduleCenter.TransportPurpose))
        {
            DrawEarliest(GreenTimeText, friendlies, typeof(TransportAlert));
        }
    }

    /// <summary>The earliest arrival's time left; once it has passed, the alarm and the buttons go and false is returned.</summary>
    private bool DrawEarliest(string text, List<HeroSquad> marches, Type alarm)
    {
        var left = marches.Min(static squad => squad.RemainTime);
        if (left >= TimeSpan.Zero)
        {
            SetLabelTimeString(text, left);
            return true;
        }

        UiSystem.Required.Close(alarm);
        Close();
        return false;
    }
}
