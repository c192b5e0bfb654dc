/*
 * Shows two level rows side by side, both taken from ParameterCenter on activation and written
 * through SecretOperationLevelColumns on every update. The parameters must be set before the popup
 * opens, since later changes to them are not picked up until the next activation.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The announcement of a risen operation level: the level before and the new one.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class SecretOperationLevelResultPopup : KingdomUiBehaviour
{
    public const string PrevLevelText = "sys_prev_level_text";
    public const string PrevCountText = "sys_prev_count_text";
    public const string PrevRewardList = "sys_prev_reward_list";
    public const string CurrentLevelText = "sys_current_level_text";
    public const string CurrentCountText = "sys_current_count_text";
    public const string CurrentRewardList = "sys_current_reward_list";

    private SecretOperationLevelData? _previousOperationLevelData;
    private SecretOperationLevelData? _currentOperationLevelData;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.SecretOperationInformationListening = true;
        AddButtonClickHandler("close_button", Close);
        OnActivated += () =>
        {
            _previousOperationLevelData = ParameterCenter.PreviousSecretOperationLevelData;
            // The parameter named Next holds the level just reached here, whereas the level info
            // popup shows the same parameter as the level still to come.
            _currentOperationLevelData = ParameterCenter.NextSecretOperationLevelData;
            return true;
        };
        OnUpdate += () =>
        {
            SecretOperationLevelColumns.Write(this, _previousOperationLevelData, PrevLevelText, PrevCountText, PrevRewardList);
            SecretOperationLevelColumns.Write(this, _currentOperationLevelData, CurrentLevelText, CurrentCountText, CurrentRewardList);
        };
    }
}
