/*
 * Runs a conversation as a queue of lines. Begin fills in the picture and name, queues the lines
 * and shows the first; each press of the dialog button reaches OnSelectOk, which takes the next
 * line or, with none left, sets the flag that the EndAction handler reads. Finishing hides both
 * panel and talk icon.
 */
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

    private bool _close;
    private string? _illustPath;
    private bool _open;
    private string? _talkerName;
    private SceneObject? _talkIcon;
    private SceneObject? _talkIconAttachTarget;
    private IReadOnlyList<string> _text = [];
    private bool _isClose;

    public bool Close { get => _close; set => _close = value; }

    public string? IllustPath { get => _illustPath; set => _illustPath = value; }

    public bool Open { get => _open; set => _open = value; }

    public string? TalkerName { get => _talkerName; set => _talkerName = value; }

    public SceneObject? TalkIcon { get => _talkIcon; set => _talkIcon = value; }

    public SceneObject? TalkIconAttachTarget { get => _talkIconAttachTarget; set => _talkIconAttachTarget = value; }

    public IReadOnlyList<string> Text { get => _text; set => _text = value; }

    public List<string> RemainTexts { get; } = [];

    public override UiLayer UiLayer => UiLayer.Popup;

    public override void OnInit()
    {
        base.OnInit();
        // Cleared on each init, so a dialog that has already ended waits for presses again.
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

    /// <summary>
    /// With two lines, Begin shows the first, press one shows the second, and press two finds the
    /// queue empty and ends the wait. With no lines, the first press ends it.
    /// </summary>
    public void OnSelectOk() => _isClose = !NextText();

    public override void OnFinish() => ResetAction();

    public override void ResetAction()
    {
        _talkIcon?.SetActive(false);
        SetActive(false);
    }

    private bool Begin()
    {
        SetImage(IllustImage, _illustPath);
        SetLabelText(NameText, _talkerName);
        RemainTexts.AddRange(_text);
        NextText();
        // Close is applied after Open, so it wins when both are set; with neither, the panel keeps
        // its current state.
        if (_open)
        {
            SetActive(true);
        }

        if (_close)
        {
            SetActive(false);
        }

        if (_talkIcon is not null && _talkIconAttachTarget is not null)
        {
            _talkIcon.SetActive(true);
            // The target's world position is projected onto the Object layer's camera, although
            // the panel itself is on Popup.
            _talkIcon.Position = GetUiObjectPosition(_talkIconAttachTarget, UiLayer.Object);
        }

        return false;
    }
}
