namespace Varnis.Client.UI;

/// <summary>
/// What the pub's reward step gave: the reward's first result and the time to the next step. The box pops up, the take
/// button opens it, the end of the opening takes the reward, and the end of the take closes the window; closing early
/// still takes it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PubConnectIrregularRewardPopup : MainUiBehaviour
{
    public const string TakeButton = "sys_taken_btn";
    public const string Box = "bg_image";
    public const string NameText = "sys_item_name_txt";
    public const string ItemImage = "sys_item_img";
    public const string QuantityText = "sys_quantity_txt";
    public const string TimeText = "sys_time_txt";
    public const string PopupState = "pub_reward_popup";
    public const string OpenState = "pub_reward_open";
    public const string TakenState = "pub_reward_taken";
    public const string PopupTrigger = "popup";
    public const string OpenTrigger = "open";
    public const string TakenTrigger = "taken";

    private DateTime _endTime;

    public enum State
    {
        PopupBegin,
        PopupEnd,
        ReadyToTaken,
        Close,
    }

    public State Current { get; private set; }

    protected override void OnInitialize()
    {
        ParameterCenter.PubRequired = true;
        Ticking = true;
        AddButtonClickHandler(TakeButton, OnAction);
        AddAnimationEndHandler(Box, PopupState, () => Current = State.PopupEnd);
        AddAnimationEndHandler(Box, OpenState, () =>
        {
            Current = State.ReadyToTaken;
            OnAction();
        });
        AddAnimationEndHandler(Box, TakenState, Close);
        OnActivated += Activate;
        OnTick += () => SetLabelTimeString(TimeText, Remaining);
        OnClose += TakeBeforeClosing;
        OnBack += TakeBeforeClosing;
    }

    private TimeSpan Remaining => _endTime > TimeHelper.UtcNow ? _endTime - TimeHelper.UtcNow : TimeSpan.Zero;

    private bool Activate()
    {
        Current = State.PopupBegin;
        _endTime = My.BuildingsAs.Pub?.IrregularRewardCenter.NextRewardTime ?? default;
        SetLabelTimeString(TimeText, Remaining);
        if (UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values.FirstOrDefault() is { } result)
        {
            SetLabelText(NameText, result.ResultType == Data.RewardResultType.Point ? LocaleStringSystem.Text(result.PointData?.DisplayName ?? string.Empty) : result.Title);
            SetImage(ItemImage, result.IconPath);
            SetLabelQuantity(QuantityText, result.DeltaCount);
        }

        SetAnimationTrigger(Box, PopupTrigger);
        return true;
    }

    private void OnAction()
    {
        switch (Current)
        {
            case State.PopupEnd:
                SetAnimationTrigger(Box, OpenTrigger);
                Current = State.ReadyToTaken;
                break;
            case State.ReadyToTaken:
                SetAnimationTrigger(Box, TakenTrigger);
                Current = State.Close;
                break;
        }
    }

    // A close before the take still takes the reward.
    private bool TakeBeforeClosing()
    {
        if (Current != State.Close)
        {
            Current = State.ReadyToTaken;
            OnAction();
        }

        return true;
    }
}
