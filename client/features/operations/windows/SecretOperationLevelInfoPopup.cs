/*
 * Takes two level rows from ParameterCenter on activation and writes them through
 * SecretOperationLevelColumns on every update. Whoever opens the popup must set both parameters
 * beforehand. Only the check for the last level is read live from the user.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The player's current operation level and, below the last level, the next one.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class SecretOperationLevelInfoPopup : KingdomUiBehaviour
{
    public const string CurrentLevelText = "sys_current_level_text";
    public const string CurrentCountText = "sys_current_count_text";
    public const string CurrentRewardList = "sys_current_reward_list";
    public const string NextLevel = "sys_next_level";
    public const string NextLevelText = "sys_next_level_text";
    public const string NextCountText = "sys_next_count_text";
    public const string NextRewardList = "sys_next_reward_list";

    /// <summary>
    /// Shown as the current level, despite the name. If it is null, the popup shows level 0 and a
    /// count of 0.
    /// </summary>
    private SecretOperationLevelData? _previousOperationLevelData;
    private SecretOperationLevelData? _nextOperationLevelData;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.SecretOperationInformationListening = true;
        AddButtonClickHandler("close_button", Close);
        OnActivated += () =>
        {
            _previousOperationLevelData = ParameterCenter.PreviousSecretOperationLevelData;
            _nextOperationLevelData = ParameterCenter.NextSecretOperationLevelData;
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SecretOperationLevelColumns.Write(this, _previousOperationLevelData, CurrentLevelText, CurrentCountText, CurrentRewardList);
        // Without a user this is false, so the next level's block stays visible. At the last level
        // the block is hidden and its texts are not written.
        var last = My.User?.SecretOperationInformationCenter.MaxOperationLevelReached ?? false;
        SetActive(NextLevel, !last);
        if (!last)
        {
            SecretOperationLevelColumns.Write(this, _nextOperationLevelData, NextLevelText, NextCountText, NextRewardList);
        }
    }
}
