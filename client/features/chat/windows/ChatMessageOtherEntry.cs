using Engine.Graphics;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Another player's line, on the left, with the sender's picture (a tap opens the player's menu), VIP level and, for a
/// typed line, the translate button: the first tap asks for the translation, later taps switch between the typed and
/// the translated text. One request runs per line; its answer or its failure, which arrive on the translation worker,
/// are taken up on the next frame.
/// </summary>
public sealed class ChatMessageOtherEntry : ChatMessageEntry
{
    public const string VipText = "sys_vip_text";
    public const string TranslateButton = "sys_transfer_btn";
    public const string ProfileButton = "sys_profile_btn";
    public const string BlockingLink = "blocking";
    public const string VipLevelKey = "$str_ui_vip_level";

    private ChatCategory _chatCategory;
    private volatile string? _arrived;
    private volatile bool _failed;
    private bool _isTranslating;
    private Color _startColor;

    // Once the row has shown a young line it keeps ticking the elapsed time, for that line and every later one.
    private bool _elapsed;

    public bool IsTranslating => _isTranslating;

    /// <summary>The category of the list the row is in; the list writes it.</summary>
    public ChatCategory ChatCategory
    {
        get => _chatCategory;
        set => _chatCategory = value;
    }

    /// <summary>The bubble's colour as the row was made.</summary>
    public Color StartColor => _startColor;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _startColor = Find<Image>(BubbleButton)?.Color ?? Color.White;
        AddButtonClickHandler(TranslateButton, RequestTranslation);
        AddButtonClickHandler(ProfileButton, OpenPlayerMenu);
        AddHyperlinkClickHandler(ContentsText, BlockingLink, () =>
        {
            if (ChatMessage?.UserCenter.Active is { } sender)
            {
                UiParameterContainer.User = sender;
                UiSystem.Required.Open<ChatUserUnblockPopup>();
            }
        });
        AddHyperlinkClickHandler(ContentsText, nameof(Data.ChatMessageContentType.ResourceRequest), FillResourceRequest);
        OnDraw += TakeTranslation;
        OnTick += Tick;
    }

    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is not { } line)
        {
            return;
        }

        SetSharedMark(line);
        SetActive(TranslateButton, line.PlainType && !line.BlockingMessage);
        SetButtonEnable(TranslateButton, !_isTranslating);
        SetActive(TouchMoveNotice, line.ShareMailType && !line.BlockingMessage);
        SetActive(VipText, !line.IsSystemType);
        SetLabelLocaleString(VipText, VipLevelKey, line.VipLevel);
        if (line.UserCenter.Active is { } sender)
        {
            SetPicture(sender);
        }

        if (Age(line) < YoungLineAge)
        {
            _elapsed = true;
            Ticking = true;
        }
        else
        {
            ShowClockTime(line);
        }

        SetMegaphoneMarks(line);
    }

    private void Tick()
    {
        if (ChatMessage is not { } line)
        {
            return;
        }

        if (!_isTranslating)
        {
            SetLabelWrittenText(ContentsText, line.ChatWindowMessage);
            SetButtonEnable(TranslateButton, true);
            if (!_elapsed)
            {
                Ticking = false;
            }
        }

        SetLabelElapsedTimeString(TimeText, Age(line));
    }

    // Only for a sender whose membership and user have come; the menu stands at the sender's picture.
    private void OpenPlayerMenu()
    {
        if (ChatMessage is not { } line || line.ChatMemberCenter.Active is null || line.UserCenter.Active is not { } sender)
        {
            return;
        }

        GameStateHelper.SetSelectChatUser(null);
        var at = Find<RectTransform>(ThumbnailImage) is { } picture ? picture.GetScreenRect().Center : System.Numerics.Vector2.Zero;
        ChatPopupMenu.OpenFor(sender, at);
    }

    private void FillResourceRequest()
    {
        var managers = GameManager.Required.Managers;
        if (ChatMessage is not { } line
            || managers.AllianceResourceRequestManager.FindByUserInstanceId(line.UserInstanceId) is not { } request)
        {
            return;
        }

        UiParameterContainer.Castle = managers.CastleManager.FindByUser(request.Record.UserInstanceId);
        UiParameterContainer.ResourceRequestForTransport = request;
        UiSystem.Required.Open<TransportPopup>();
    }

    private void RequestTranslation()
    {
        if (ChatMessage is not { PlainType: true } line || _isTranslating)
        {
            return;
        }

        // A translation into another language than the one now chosen is asked again, once its text is off the row.
        var kept = !string.IsNullOrEmpty(line.TranslatedChatMessage) && line.ToLanguageName == TranslationSystem.TargetLanguage;
        if (kept || line.IsTranslated)
        {
            line.IsTranslated = !line.IsTranslated;
            Draw();
            return;
        }

        _isTranslating = true;
        _arrived = null;
        _failed = false;
        Ticking = true;
        SetButtonEnable(TranslateButton, false);
        TranslationSystem.Instance.Request(line.Record.Message ?? string.Empty, (text, _, _) => _arrived = text, () => _failed = true);
    }

    private void TakeTranslation()
    {
        if (!_isTranslating || (_arrived is null && !_failed) || ChatMessage is not { } line)
        {
            return;
        }

        _isTranslating = false;
        if (_arrived is { } text)
        {
            line.TranslatedChatMessage = text;
            line.ToLanguageName = TranslationSystem.TargetLanguage;
            line.IsTranslated = true;
        }

        Draw();
    }
}
