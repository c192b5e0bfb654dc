using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The owner's result of the march's battle, and the power change it shows once the battle has been fought. It holds
/// its march and nothing else (the march keeps the event's handlers), so it is a value made at each ask.
/// </summary>
public readonly struct HeroSquadBattleResultCenter(HeroSquad owner)
{
    private const float VictorySoundRange = 10f;

    public event Action<HeroSquad, BattleResultType>? OnPowerChanged
    {
        add => owner.PowerChanged += value;
        remove => owner.PowerChanged -= value;
    }

    public BattleResult? Active => GameManager.Required.Managers.BattleResultManager.FindByOffenceUserId(owner.Record.UserInstanceId, owner.Record.BattleInstanceId);

    /// <summary>
    /// Shows the local player's power lost in a battle they joined; a victory fought near the camera on the map
    /// plays its reward sound.
    /// </summary>
    public void UpdatePowerChanged(Battle? battle)
    {
        if (battle is null || My.GetTeamType(owner) != TeamType.Me || !battle.Joined || Active is not { } result)
        {
            return;
        }

        UiParameterContainer.Message = string.Format("{0}", -result.Record.MyLostPower);
        // Only a win near the map's view sounds: between scenes, or in any other sub-scene, none is chosen.
        if (result.Record.Result == BattleResultType.Win
            && SceneSystem.Required.Current?.ActiveSubScene is FieldSubScene
            && (FieldCameraBehaviour.ScreenCenter.Coordinate2D - result.Record.OccurHex.Coordinate2D).magnitude < VictorySoundRange)
        {
            AudioSystem.Required.PlaySfx("audio/sfx/alert/battle_victory_reward");
        }

        owner.RaisePowerChanged(result.Record.Result);
    }
}
