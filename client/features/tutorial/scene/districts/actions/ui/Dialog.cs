using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>
/// A talker's picture, name and lines on the author's panel: each press of its button shows the next line, and the
/// press after the last goes on. The texts are shown as written.
/// </summary>
public sealed class Dialog : UiActionBase
{
    public const string DialogButton = "sys_dialog_btn";
    public const string IllustImage = "sys_illust_img";
    public const string NameText = "sys_name_txt";
    public const string TextLabel = "sys_text_txt";

    private bool _isClose;

    public bool Close { get; set; }

    public string? IllustPath { get; set; }

    public bool Open { get; set; }

    public string? TalkerName { get; set; }

    public SceneObject? TalkIcon { get; set; }

    public SceneObject? TalkIconAttachTarget { get; set; }

    public IReadOnlyList<string> Text { get; set; } = [];

    public List<string> RemainTexts { get; } = [];

    public override UiLayer UiLayer => UiLayer.Popup;

    public override void OnInit()
    {
        base.OnInit();
        _isClose = false;
        BeginAction += Begin;
        EndAction += () => !_isClose;
        AddButtonClickHandler(DialogButton, OnSelectOk);
    }

    public bool NextText()
    {
        if (RemainTexts.Count == 0)
        {
            return false;
        }

        SetLabelText(TextLabel, RemainTexts[0]);
        RemainTexts.RemoveAt(0);
        return true;
    }

    public void OnSelectOk() => _isClose = !NextText();

    public override void OnFinish() => ResetAction();

    public override void ResetAction()
    {
        TalkIcon?.SetActive(false);
        SetActive(false);
    }

    private bool Begin()
    {
        SetImage(IllustImage, IllustPath);
        SetLabelText(NameText, TalkerName);
        RemainTexts.AddRange(Text);
        NextText();
        if (Open)
        {
            SetActive(true);
        }

        if (Close)
        {
            SetActive(false);
        }

        if (TalkIcon is not null && TalkIconAttachTarget is not null)
        {
            TalkIcon.SetActive(true);
            TalkIcon.Position = GetUiObjectPosition(TalkIconAttachTarget, UiLayer.Object);
        }

        return false;
    }
}
