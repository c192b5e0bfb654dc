using Varnis.Data;

namespace Varnis.Client;

/// <summary>The owner's result of the march's battle, and the power change it shows once the battle has been fought.</summary>
public sealed class HeroSquadBattleResultCenter(HeroSquad owner)
{
    private const float VictorySoundRange = 10f;

    public event Action<HeroSquad, BattleResultType>? OnPowerChanged;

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
        // The test client fights without the scene layer: no victory sound is then chosen.
        if (result.Record.Result == BattleResultType.Win
            && SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene
            && (FieldCameraBehaviour.ScreenCenter.Coordinate2D - result.Record.OccurHex.Coordinate2D).magnitude < VictorySoundRange)
        {
            AudioSystem.Required.PlaySfx("audio/sfx/alert/battle_victory_reward");
        }

        OnPowerChanged?.Invoke(owner, result.Record.Result);
    }
}
