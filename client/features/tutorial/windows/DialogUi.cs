using Engine.Animation;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The tutorial's story box: a speaker's name, a portrait and a line typed as every dialog types it. A click while
/// typing completes the text; a click on a complete text (or with at most five characters to go) closes the box
/// through the registry's click action.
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
    public const float StartDelaySeconds = 0.2f;

    private readonly UI.TypedLine _line = new();
    private TextLabel[]? _contentLabels;
    private string _illustPath = string.Empty;
    private string _npcName = string.Empty;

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

            AudioSystem.Required.PlaySfx(PopupSound);
        }
        else
        {
            SetAnimators(TextBox, false);
            SetAnimators(Illustration, false);
        }

        _npcName = LocaleStringSystem.Text(npcName ?? string.Empty);
        _line.Start(LocaleStringSystem.Text(text ?? string.Empty));
        _illustPath = illustPath ?? string.Empty;
        SetText(NameText, _npcName);
        SetImage(_illustPath);
        Invoke(nameof(StartText), StartDelaySeconds);
    }

    public override void OnClick()
    {
        AudioSystem.Required.PlaySfx(ClickSound);
        if (_line.SkipToEnd())
        {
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
        _line.Clear();
        _npcName = string.Empty;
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

    public void SetImage(string illustPath) => ImageLoader.Required.SetImage(illustPath, Find<Image>(IllustrationImage));

    public void StartText()
    {
        CancelInvoke(nameof(Print));
        InvokeRepeating(nameof(Print), 0f, UI.TypedLine.PrintIntervalSeconds);
    }

    /// <summary>One typing step: shows a little more of the text, a whole colour passage at once.</summary>
    public void Print()
    {
        if (_line.Print() is not { } shown)
        {
            SetText(ContentText, _line.Text);
            SetActivePassButton(true);
            CancelInvoke();
            return;
        }

        // The labels are looked up once: a print makes its one string and nothing else.
        _contentLabels ??= [.. Find<TextLabel>(ContentText)];
        foreach (var label in _contentLabels)
        {
            label.Text = shown;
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
