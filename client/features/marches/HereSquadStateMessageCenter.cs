namespace Varnis.Client;

/// <summary>Tells the local player that one of their marches came home, by what it was out for.</summary>
public sealed class HereSquadStateMessageCenter(HeroSquad owner)
{
    private readonly HeroSquad _owner = owner;

    /// <summary>The notice of the march's return, or none (a fight or rally march removed before it turned home).</summary>
    public string? BackNoticeKey
    {
        get
        {
            var schedule = _owner.ScheduleCenter;
            var returning = schedule.Returning;
            return schedule switch
            {
                { TransportPurpose: true } => "$str_ui_toast_transport_troop_back",
                { OccupationPurpose: true } => "$str_ui_toast_occupy_troop_back",
                { HarvestPurpose: true } => "$str_ui_toast_collect_troop_back",
                { MonsterBattlePurpose: true } => "$str_ui_toast_monster_troop_back",
                { ReinforcementPurpose: true } => "$str_msg_reinforcement_return",
                { BattlePurpose: true } => returning ? "$str_ui_toast_user_troop_back" : null,
                { RallyPurpose: true } => returning ? "$str_ui_toast_rally_troop_back" : null,
                _ => "$str_ui_toast_user_troop_back",
            };
        }
    }

    /// <summary>Told by the local player's own march as it is removed, ahead of the removal's handlers.</summary>
    public void Removed()
    {
        if (BackNoticeKey is { } key)
        {
            UiSystem.Required.ShowMessage(key);
        }
    }
}
