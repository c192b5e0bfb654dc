namespace Varnis.Client.UI;

/// <summary>
/// Another player's line, on the left, with the sender's VIP level and, for a typed line, the translate button: the
/// first tap asks for the translation, later taps switch between the typed and the translated text. One request runs
/// per line; its answer or its failure, which arrive on the translation worker, are taken up on the next frame.
/// </summary>
public sealed class ChatMessageOtherEntry : ChatMessageEntry
{
    public const string VipText = "sys_vip_text";
    public const string TranslateButton = "sys_transfer_btn";
    public const string BlockingLink = "blocking";

    private volatile string? _arrived;
    private volatile bool _failed;
    private bool _isTranslating;

    public bool IsTranslating => _isTranslating;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddButtonClickHandler(TranslateButton, RequestTranslation);
        AddHyperlinkClickHandler(ContentsText, BlockingLink, () =>
        {
            if (ChatMessage?.UserCenter.Active is { } sender)
            {
                UiParameterContainer.User = sender;
                UiSystem.Instance?.Open<ChatUserUnblockPopup>();
            }
        });
        AddHyperlinkClickHandler(ContentsText, nameof(Data.ChatMessageContentType.ResourceRequest), FillResourceRequest);
        OnDraw += TakeTranslation;
    }

    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is { } line)
        {
            SetSharedMark(line);
            SetLabelText(VipText, line.VipLevel > 0 ? "VIP " + line.VipLevel : string.Empty);
            SetActive(TranslateButton, line.PlainType && !line.BlockingMessage);
            SetButtonEnable(TranslateButton, !_isTranslating);
        }
    }

    private void FillResourceRequest()
    {
        if (ChatMessage is not { } line || GameManager.Instance?.Managers is not { } managers
            || managers.AllianceResourceRequestManager.FindByUserInstanceId(line.UserInstanceId) is not { } request)
        {
            return;
        }

        UiParameterContainer.Castle = managers.CastleManager.FindByUser(request.Record.UserInstanceId);
        UiParameterContainer.ResourceRequestForTransport = request;
        UiSystem.Instance?.Open<TransportPopup>();
    }

    private void RequestTranslation()
    {
        if (ChatMessage is not { PlainType: true } line || _isTranslating)
        {
            return;
        }

        if (!string.IsNullOrEmpty(line.TranslatedChatMessage))
        {
            line.IsTranslated = !line.IsTranslated;
            Draw();
            return;
        }

        _isTranslating = true;
        _arrived = null;
        _failed = false;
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
