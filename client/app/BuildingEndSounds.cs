namespace Varnis.Client;

/// <summary>
/// The sounds a sub-scene plays when a building's level-up or tear-down ends, unless the command that ended it
/// played its own: that command sets the flag, and each end clears it so that the next end sounds again.
/// </summary>
public sealed class BuildingEndSounds(string levelUpEnd, string tearDownEnd)
{
    public const string LevelUpComplete = "audio/sfx/alert/building_levelup_complete";
    public const string DemolishBuilding = "audio/sfx/alert/demolish_building";
    public const string ToastMessage = "audio/sfx/alert/toast_message";

    private bool _listening;

    public void Listen()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        GameStateHelper.OnBuildingLevelUpEnd += OnLevelUpEnd;
        GameStateHelper.OnBuildingTearDownEnd += OnTearDownEnd;
    }

    public void Stop()
    {
        _listening = false;
        GameStateHelper.OnBuildingLevelUpEnd -= OnLevelUpEnd;
        GameStateHelper.OnBuildingTearDownEnd -= OnTearDownEnd;
    }

    private void OnLevelUpEnd(SuperBuilding building)
    {
        if (!GameStateHelper.TempBuildingLevelUpEndSfx)
        {
            AudioSystem.Required.PlaySfx(levelUpEnd);
        }

        GameStateHelper.TempBuildingLevelUpEndSfx = false;
    }

    private void OnTearDownEnd(SuperBuilding building)
    {
        if (!GameStateHelper.TempBuildingTearDownEndSfx)
        {
            AudioSystem.Required.PlaySfx(tearDownEnd);
        }

        GameStateHelper.TempBuildingTearDownEndSfx = false;
    }
}
