/*
 * Reads everything it shows from the user's secret operation information and rebuilds it on each
 * update. The confirm button is offered only while the condition is met, and pressing it sends
 * SecretOperationLimitLevelUp. The reward rows built by Redraw are the ones that Overcome later
 * animates.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The break-through of the limit level: its condition and whether it is met, the current and the next level and
/// the rewards; confirming asks the server and, once it agrees, flies the rewards out and closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class SecretOperationOvercomePopup : KingdomUiBehaviour
{
    public const string NotSatisfied = "sys_condition_notsatisfied";
    public const string Satisfied = "sys_condition_satisfied";
    public const string OvercomeButton = "sys_overcome_btn";
    public const string NextLevel = "sys_next_level";
    public const string ConditionText = "sys_condition_text";
    public const string CurrentLevelText = "sys_current_level_text";
    public const string NextLevelText = "sys_next_level_text";
    public const string RewardList = "sys_reward_list";

    /// <summary>
    /// Leaves out inactive and destroyed rows, so that only rewards still on display are animated.
    /// </summary>
    public IReadOnlyList<SecretOperationRewardItem> AllItems =>
        [.. List.GetAllEntries<SecretOperationRewardItem>(RewardList).Where(static row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyed)];

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.SecretOperationInformationListening = true;
        AddButtonClickHandler("close_button", Close);
        AddButtonClickHandler(OvercomeButton, Overcome);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (My.User?.SecretOperationInformationCenter is not { } information)
        {
            return;
        }

        // One flag drives all three elements, so the button is there exactly when the satisfied
        // mark is.
        var met = information.BreakthroughLimitLevel;
        SetActive(NotSatisfied, !met);
        SetActive(Satisfied, met);
        SetActive(OvercomeButton, met);
        SetActive(NextLevel, !information.MaxLimitLevelReached);
        SetLabelPlainText(ConditionText, information.MissionText);
        SetLabelPlainText(CurrentLevelText, string.Format(System.Globalization.CultureInfo.CurrentCulture, SecretOperationLevelColumns.LevelFormat, information.LimitLevel));
        SetLabelPlainText(NextLevelText, string.Format(System.Globalization.CultureInfo.CurrentCulture, SecretOperationLevelColumns.LevelFormat, information.NextLimitLevel));
        // Every update starts from an empty list; without this the rewards would be added again
        // each time.
        List.Clear<SecretOperationRewardItem>(RewardList);
        foreach (var (data, quantity) in information.RewardDatas)
        {
            List.Add<SecretOperationRewardItem>(RewardList, row =>
            {
                row.RewardRandomData = data;
                row.Quantity = quantity;
            })?.Open();
        }
    }

    /// <summary>
    /// The work sits in the command's callback, so the popup stays open until the answer arrives.
    /// The particles start before Close, while the rows they start from are still there.
    /// </summary>
    private void Overcome() => PlayCommand<SecretOperationLimitLevelUp>(_ =>
    {
        foreach (var row in AllItems)
        {
            row.PlayParticle();
        }

        Close();
    }, null);
}
