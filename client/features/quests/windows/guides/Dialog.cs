using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// A character speaking to the player, in the left or the right text box: the name, a portrait that swaps in with
/// its animation, and the line typed out once the opening delay and the box's opening animation are over. The button
/// shows the rest of the line at once, or, on a (nearly) complete line, runs the giver's finish action; the window
/// never closes itself. Re-opened with a new page, it types the next line in the box already shown.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class Dialog : WholeGameUiBehaviour
{
    public const string FinishButton = "sys_dialog_btn";
    public const string LeftTextBox = "sys_left_text_box";
    public const string RightTextBox = "sys_right_text_box";
    public const string LeftIllustration = "sys_left_illustration";
    public const string RightIllustration = "sys_right_illustration";
    public const string NameText = "sys_name_txt";
    public const string LineText = "sys_text_txt";
    public const string PreIllustImage = "sys_pre_illust_img";
    public const string IllustImage = "sys_illust_img";
    public const string DialogIcon = "sys_dialog_icon";
    public const string LeftOpenClip = "dialog_01";
    public const string RightOpenClip = "dialog_01_reverse";
    public const string SwapClip = "dialog_swap";
    public const string SwapTrigger = "npc_dialog_swap_illust";
    public const string PopupSound = "audio/sfx/tutorial/dialog_popup";
    public const string Transparent = "common/transparent";

    private readonly TypedLine _line = new();
    private float _delay = 0.3f;
    private DateTime _delayEndTime;
    private bool _isAnimEnd;
    private bool _isInPlay;
    private string _previousIllustPath = Transparent;

    /// <summary>Seconds between the opening and the first line.</summary>
    public float Delay { get => _delay; set => _delay = value; }

    /// <summary>The line being typed, localized.</summary>
    public string ContentText => _line.Text;

    public string PreviousIllustPath => _previousIllustPath;

    public bool LeftTextBoxOpened => Find(LeftTextBox) is { ActiveSelf: true };

    public bool RightTextBoxOpened => Find(RightTextBox) is { ActiveSelf: true };

    public Engine.Animation.Animator? IllustAnimator =>
        Find<Engine.Animation.Animator>(LeftTextBoxOpened ? LeftIllustration : RightIllustration);

    public void OnFinish()
    {
        if (_line.SkipToEnd())
        {
            return;
        }

        UiParameterContainer.CommonDialogData?.OnFinish?.Invoke();
    }

    public void OnTextBoxAnimationEnd()
    {
        _isAnimEnd = true;
        Dialog_OnUpdate();
    }

    public void OnIllustSwapAnimationEnd() => Log.WriteDebug("OnIllustSwapAnimationEnd SetImage :{0}", _previousIllustPath);

    /// <summary>One typing step; the last one shows the whole line with the prompt and stops the typing.</summary>
    public void Print()
    {
        if (_line.Print() is not { } shown)
        {
            SetLabelText(LineText, _line.Text);
            SetActive(DialogIcon, true);
            CancelInvoke();
            return;
        }

        SetLabelText(LineText, shown);
    }

    public void SwapIllustration(string? nextPath)
    {
        var path = nextPath ?? string.Empty;
        if (path == _previousIllustPath)
        {
            return;
        }

        SetImage(PreIllustImage, path);
        _previousIllustPath = path;
        IllustAnimator?.SetTrigger(SwapTrigger);
    }

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddButtonClickHandler(FinishButton, OnFinish);
        AddAnimationEndHandler(LeftTextBox, LeftOpenClip, OnTextBoxAnimationEnd);
        AddAnimationEndHandler(RightTextBox, RightOpenClip, OnTextBoxAnimationEnd);
        AddAnimationEndHandler(LeftIllustration, SwapClip, OnIllustSwapAnimationEnd);
        AddAnimationEndHandler(RightIllustration, SwapClip, OnIllustSwapAnimationEnd);
        _previousIllustPath = Transparent;
        OnActivated += Dialog_OnActivated;
        OnUpdate += Dialog_OnUpdate;
        OnClose += Dialog_OnClose;
    }

    private bool Dialog_OnActivated()
    {
        OnDraw -= Dialog_OnDraw;
        OnDraw += Dialog_OnDraw;
        _isAnimEnd = false;
        _isInPlay = false;
        _delayEndTime = TimeHelper.UtcNow.AddSeconds(_delay);
        SetActive(LeftTextBox, false);
        SetActive(RightTextBox, false);
        PlaySound(PopupSound);
        return true;
    }

    private void Dialog_OnDraw()
    {
        if (TimeHelper.UtcNow <= _delayEndTime)
        {
            return;
        }

        OnDraw -= Dialog_OnDraw;
        _isInPlay = true;
        Dialog_OnUpdate();
    }

    private void Dialog_OnUpdate()
    {
        if (!_isInPlay)
        {
            return;
        }

        var page = UiParameterContainer.CommonDialogData;
        switch (page?.DirectionType)
        {
            case "Right":
                Show(RightTextBox, LeftTextBoxOpened, LeftTextBox);
                break;
            case "Left":
                Show(LeftTextBox, RightTextBoxOpened, RightTextBox);
                break;
        }

        _line.Start(LocaleStringSystem.Text(page?.Text ?? string.Empty));
        SetLabelText(NameText, LocaleStringSystem.Text(page?.Name ?? string.Empty));
        SetLabelText(LineText, string.Empty);
        SwapIllustration(page?.IllustPath);
        SetActive(DialogIcon, false);
        if (_isAnimEnd)
        {
            CancelInvoke(nameof(Print));
            InvokeRepeating(nameof(Print), 0f, TypedLine.PrintIntervalSeconds);
        }
    }

    // Moving to the other side waits for that box's own opening animation.
    private void Show(string box, bool otherOpened, string other)
    {
        if (otherOpened)
        {
            _isAnimEnd = false;
            SetActive(other, false);
        }

        SetActive(box, true);
    }

    private bool Dialog_OnClose()
    {
        _previousIllustPath = Transparent;
        SetImage(IllustImage, Transparent);
        return true;
    }
}
