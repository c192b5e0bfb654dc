namespace Varnis.Client.UI;

/// <summary>
/// What a building's regular reward gave: the reward's first result and the time to the next reward. The box pops
/// up, the take button opens it, the end of the opening takes the reward, and the end of the take closes the window;
/// closing early still takes it. A kind names its building's parameter and its next reward time.
/// </summary>
public abstract class RegularRewardPopup : MainUiBehaviour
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
    private string _iconPath = string.Empty;
    private State _state;

    public enum State
    {
        PopupBegin,
        PopupEnd,
        ReadyToTaken,
        Close,
    }

    public State Current
    {
        get => _state;
        private set => _state = value;
    }

    /// <summary>The reward's icon, or empty without a result.</summary>
    protected string IconPath => _iconPath;

    /// <summary>When the building's next reward is due (UTC).</summary>
    protected abstract DateTime NextRewardTime { get; }

    /// <summary>Sets the kind's required parameter.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions);

    /// <summary>The reward was taken: the box plays its taking; a kind may add to it.</summary>
    protected virtual void OnTaken()
    {
    }

    protected override void OnInitialize()
    {
        RequireKind(ParameterCenter);
        Ticking = true;
        AddButtonClickHandler(TakeButton, OnAction);
        AddAnimationEndHandler(Box, PopupState, OnPopupAniEnd);
        AddAnimationEndHandler(Box, OpenState, OnOpenAniEnd);
        AddAnimationEndHandler(Box, TakenState, OnTakenAniEnd);
        OnActivated += Activate;
        OnTick += () => SetLabelTimeString(TimeText, Remaining);
        OnClose += TakeBeforeClosing;
        OnBack += TakeBeforeClosing;
    }

    // Once the shown time has passed, the countdown goes on to the reward after it.
    private TimeSpan Remaining
    {
        get
        {
            var now = TimeHelper.UtcNow;
            if (_endTime <= now)
            {
                _endTime = NextRewardTime;
            }

            return _endTime > now ? _endTime - now : TimeSpan.Zero;
        }
    }

    private bool Activate()
    {
        Current = State.PopupBegin;
        _endTime = NextRewardTime;
        _iconPath = string.Empty;
        SetLabelTimeString(TimeText, Remaining);
        if (UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values.FirstOrDefault() is { } result)
        {
            _iconPath = result.IconPath ?? string.Empty;
            SetLabelText(NameText, result.Name);
            SetImage(ItemImage, result.IconPath);
            SetLabelQuantity(QuantityText, result.DeltaCount);
        }

        SetAnimationTrigger(Box, PopupTrigger);
        return true;
    }

    private void OnPopupAniEnd() => Current = State.PopupEnd;

    private void OnOpenAniEnd()
    {
        Current = State.ReadyToTaken;
        OnAction();
    }

    private void OnTakenAniEnd() => Close();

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
                OnTaken();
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
