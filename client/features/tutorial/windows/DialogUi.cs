using Engine.Animation;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The tutorial's story box: a speaker's name, a portrait and a text that types itself out. A colour passage is
/// revealed whole, so the player never sees half a tag. A click while typing completes the text; a click on a
/// complete text (or with at most five characters to go) closes the box through the registry's click action.
/// </summary>
public sealed class DialogUi : TutorialUi
{
    public const string WindowName = "dialog";
    public const string NameText = "sys_name_txt";
    public const string ContentText = "sys_text_txt";
    public const string TextBox = "sys_left_text_box";
    public const string Illustration = "sys_left_illustration";
    public const string IllustrationImage = "sys_pre_illust_img";
    public const string PassIcon = "sys_dialog_icon";
    public const string SwapTrigger = "npc_dialog_swap_illust";
    public const string PopupSound = "audio/sfx/tutorial/dialog_popup";
    public const string ClickSound = "audio/sfx/ui/click";
    public const float PrintIntervalSeconds = 0.02f;
    public const float StartDelaySeconds = 0.2f;

    private const float _textSpeedAtOnce = 1.3f;
    private const int ClosingRest = 5;
    private const string ColorEnd = "</color>";

    private TextLabel[]? _contentLabels;
    private string _contentText = string.Empty;
    private string _illustPath = string.Empty;
    private int _lastTextIndex;
    private string _npcName = string.Empty;
    private float _textIndex;

    /// <summary>The portrait path of the line shown.</summary>
    public string IllustPath => _illustPath;

    /// <summary>Fills the box for one line and starts typing it shortly after.</summary>
    public void SetData(bool isNew, string? npcName, string? text, string? illustPath)
    {
        CancelInvoke();
        if (isNew)
        {
            SetText(NameText, string.Empty);
            SetText(ContentText, string.Empty);
            SetAnimators(TextBox, true);
            SetAnimators(Illustration, true);
            foreach (var animator in Find<Animator>(Illustration))
            {
                animator.SetTrigger(SwapTrigger);
            }

            AudioSystem.Instance?.PlaySfx(PopupSound);
        }
        else
        {
            SetAnimators(TextBox, false);
            SetAnimators(Illustration, false);
        }

        _textIndex = 0f;
        _lastTextIndex = 0;
        _npcName = LocaleStringSystem.Text(npcName ?? string.Empty);
        _contentText = LocaleStringSystem.Text(text ?? string.Empty);
        _illustPath = illustPath ?? string.Empty;
        SetText(NameText, _npcName);
        SetImage(_illustPath);
        Invoke(nameof(StartText), StartDelaySeconds);
    }

    public override void OnClick()
    {
        AudioSystem.Instance?.PlaySfx(ClickSound);
        if (_contentText.Length > 0 && _textIndex < _contentText.Length - ClosingRest)
        {
            _textIndex = _contentText.Length;
            return;
        }

        base.OnClick();
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
        {
            SetActivePassButton(false);
            return;
        }

        CancelInvoke();
        _textIndex = 0f;
        _lastTextIndex = 0;
        _npcName = string.Empty;
        _contentText = string.Empty;
        SetText(NameText, string.Empty);
        SetText(ContentText, string.Empty);
    }

    public void SetActivePassButton(bool active)
    {
        foreach (var icon in Find<Image>(PassIcon))
        {
            icon.SceneObject.SetActive(active);
        }
    }

    public void SetText(string textObjectName, string text)
    {
        foreach (var label in Find<TextLabel>(textObjectName))
        {
            label.Text = text;
        }
    }

    public void SetImage(string illustPath) => ImageLoader.Instance?.SetImage(illustPath, Find<Image>(IllustrationImage));

    public void StartText()
    {
        CancelInvoke(nameof(Print));
        InvokeRepeating(nameof(Print), 0f, PrintIntervalSeconds);
    }

    /// <summary>One typing step: shows a little more of the text, a whole colour passage at once.</summary>
    public void Print()
    {
        var length = _contentText.Length;
        var shown = (int)_textIndex;
        if (shown >= length)
        {
            SetText(ContentText, _contentText);
            SetActivePassButton(true);
            CancelInvoke();
            return;
        }

        if (shown > _lastTextIndex && _contentText.AsSpan(_lastTextIndex, shown - _lastTextIndex).Contains('<'))
        {
            SkipColorPassage(shown);
            shown = (int)_textIndex;
        }

        // The labels are looked up once: a print makes its one string and nothing else.
        _contentLabels ??= [.. Find<TextLabel>(ContentText)];
        var text = _contentText[..shown];
        foreach (var label in _contentLabels)
        {
            label.Text = text;
        }

        _lastTextIndex = shown;
        _textIndex += _textSpeedAtOnce;
    }

    // Looks on from the revealed point for the end of the colour passage that has begun; without one the index stays.
    private void SkipColorPassage(int from)
    {
        var inTag = false;
        for (var i = from; i < _contentText.Length; i++)
        {
            var prefix = _contentText.AsSpan(0, i);
            if (inTag && prefix.EndsWith(ColorEnd, StringComparison.Ordinal))
            {
                _textIndex = i + 1;
                return;
            }

            inTag = inTag || (prefix.Length > 0 && prefix[^1] == '<');
        }
    }

    private void SetAnimators(string objectName, bool enabled)
    {
        foreach (var animator in Find<Animator>(objectName))
        {
            animator.Enabled = enabled;
        }
    }
}
