using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The notice of the castle's new level: the new and the previous level, the castle's picture and power, and the new
/// level's rewards. Made in advance so that it shows without delay; whichever way it closes, the city's locked area is
/// released, once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleLevelUpNotify : MainUiBehaviour
{
    public const string CurrentLevelText = "sys_cur_level_txt";
    public const string PreviousLevelText = "sys_pre_level_txt";
    public const string CastleImage = "sys_castle_image";
    public const string PowerText = "sys_power_txt";
    public const string RewardList = "sys_reward_list";
    public const string GetButton = "sys_get_button";
    public const string Sound = "audio/sfx/effect/castle_levelup";
    public const int Priority = 11;

    private static Castle? Castle => My.User?.CastleCenter.Active;

    /// <summary>Asks the window queue to show the notice in its turn with the other announcements.</summary>
    public static void Announce() => UiDirectingSystem.Required.RequestOpenUi<CastleLevelUpNotify>(Priority);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            PlaySound(Sound);
            SetRewards();
            return true;
        };
        OnUpdate += Redraw;
        // Every close ends in the shutdown, so the release is announced once however the notice goes.
        OnShutdown += GameStateHelper.RemoveLockArea;
        AddButtonClickHandler(GetButton, OnClickGetButton);
    }

    /// <summary>Builds the reward list afresh from the castle's present level.</summary>
    public void SetRewards()
    {
        foreach (var row in List.GetAllEntries<RewardSlotItem>(RewardList))
        {
            List.Remove(row.SceneObject);
        }

        foreach (var reward in Castle?.LevelRewardCenter.Rewards ?? [])
        {
            List.Add<RewardSlotItem>(RewardList, row => row.Reward = reward)?.Open();
        }
    }

    private void Redraw()
    {
        if (Castle?.BuildingCenter is not { } center)
        {
            return;
        }

        SetLabelText(CurrentLevelText, center.Level.ToString(CultureInfo.InvariantCulture));
        SetLabelText(PreviousLevelText, (center.Level - 1).ToString(CultureInfo.InvariantCulture));
        SetImage(CastleImage, center.Active?.IllustImage);
        SetLabelText(PowerText, (center.LevelData?.Power ?? 0).ToString("N0", CultureInfo.CurrentCulture));
    }

    private void OnClickGetButton() => Close();
}
