/*
 * Checks the actions that show panels: dialogs, panels with a close button and panels that wait
 * for an animation. Each test builds a panel from named controls, hangs one action on the shared
 * zero-second trigger and starts the script. Button presses are sent straight to the click event,
 * and a frame is stepped before the result is read, since the action takes up a press while it is
 * being updated. Controls are found by the names the action classes publish, so a panel must use
 * those names.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.TriggerAction.Ui;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Districts;

public sealed class DistrictUiActionTests : IDisposable
{
    private readonly DistrictScript _script = new();
    /// <summary>
    /// Fires without delay and carries the action under test as a child, so the action begins as
    /// soon as the script does.
    /// </summary>
    private readonly TriggerAfterZeroSecond _first;

    public DistrictUiActionTests() => _first = _script.Trigger<TriggerAfterZeroSecond>("first");

    public void Dispose() => _script.Dispose();

    [Fact]
    public void ADialog_ShowsItsFirstLineAtOnce_EachPressTheNext_AndThePressAfterTheLastHidesItsPanelAndIcon()
    {
        var panel = Panel("dialog_panel", Dialog.DialogButton, Dialog.TextLabel, Dialog.NameText);
        var icon = new SceneObject("talk_icon");
        var dialog = Act<Dialog>(panel);
        (dialog.Open, dialog.TalkerName, dialog.Text, dialog.TalkIcon, dialog.TalkIconAttachTarget) = (true, "Captain Bram", ["one", "two", "three"], icon, _first.SceneObject);
        _script.Start(_first);
        _script.Frame();
        Assert.Equal(("one", "Captain Bram", true, true), (Label(panel, Dialog.TextLabel), Label(panel, Dialog.NameText), panel.ActiveSelf, icon.ActiveSelf));

        var shown = new List<string>();
        // Three lines need two presses to reach the last one. The dialog then waits in EndAction
        // with that line on show, and it takes a third press to finish and hide the panel and the
        // icon.
        for (var press = 0; press < 2; press++)
        {
            Press(panel, Dialog.DialogButton);
            _script.Frame();
            shown.Add(Label(panel, Dialog.TextLabel));
        }

        Assert.Equal(["two", "three"], shown);
        Assert.Equal(ActionBase.EventPhase.EndAction, dialog.CurrentPhase);
        Press(panel, Dialog.DialogButton);
        _script.Frame();

        Assert.Equal((ActionBase.EventPhase.Finish, false, false), (dialog.CurrentPhase, panel.ActiveSelf, icon.ActiveSelf));
    }

    [Fact]
    public void ADialogWithoutLines_KeepsTheLabelsText_AndGoesOnAtTheFirstPress_ItsPanelHiddenWhenBothOpenAndClose()
    {
        var panel = Panel("dialog_panel", Dialog.DialogButton, Dialog.TextLabel);
        panel.SetActive(false);
        // Gives the label a text of its own, so the check can tell a label left alone from one
        // that was emptied.
        SetLabel(panel, Dialog.TextLabel, "before");
        var dialog = Act<Dialog>(panel);
        (dialog.Open, dialog.Close) = (true, true);
        _script.Start(_first);
        _script.Frame();
        // With both Open and Close set the panel stays hidden, yet the action still waits in
        // EndAction for a press. The press below reaches the button although its panel is
        // inactive.
        Assert.Equal(("before", false, ActionBase.EventPhase.EndAction), (Label(panel, Dialog.TextLabel), panel.ActiveSelf, dialog.CurrentPhase));

        Press(panel, Dialog.DialogButton);
        _script.Frame();

        Assert.Equal(ActionBase.EventPhase.Finish, dialog.CurrentPhase);
    }

    [Theory]
    [InlineData(typeof(CloseButton))]
    [InlineData(typeof(OpenUiToObject))]
    public void APanel_ShowsUntilItsCloseButtonIsPressed_ThenHides(Type kind)
    {
        var panel = Panel("panel", PanelUntilClosed.CloseButtonName);
        panel.SetActive(false);
        // The class is known only at run time, so the component is added by type and cast to the
        // base that both kinds share.
        var action = (PanelUntilClosed)new SceneObject("open", _first.SceneObject).AddComponent(kind);
        (action.TargetUi, action.Layer) = (panel, UiLayer.Hud);
        // A position away from the origin, set before the start, shows that opening the panel does
        // not move it, whichever kind of action opens it.
        panel.LocalPosition = new System.Numerics.Vector3(3f, 4f, 0f);
        _script.Start(_first);
        _script.Frame(3);
        Assert.Equal((true, ActionBase.EventPhase.EndAction), (panel.ActiveSelf, action.CurrentPhase));
        Assert.Equal(new System.Numerics.Vector3(3f, 4f, 0f), panel.LocalPosition);

        Press(panel, PanelUntilClosed.CloseButtonName);
        _script.Frame();

        Assert.Equal((false, ActionBase.EventPhase.Finish), (panel.ActiveSelf, action.CurrentPhase));
    }

    [Fact]
    public void APanelWaitingForAnAnimatorItHasNot_GoesOnWithAWarning()
    {
        // Has no controls and no animator, so nothing could ever end the wait for the clip. The
        // action finishes with a warning instead of holding up the script.
        var panel = Panel("panel");
        var action = Act<OpenUiForAni>(panel);
        action.AniClipName = "end";
        _script.Start(_first);
        _script.Frame();

        Assert.Equal((ActionBase.EventPhase.Finish, false), (action.CurrentPhase, panel.ActiveSelf));
        Assert.Contains(_script.Lines, line => line.Contains("OpenUiForAni without an animator", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ui/dynamic/hero/thumbnail/thumbnail_bram", true)]
    [InlineData("ui/dynamic/hero/thumbnail/no_such_portrait", false)]
    public void ATalkersPortrait_ShowsInItsImageOnceLoaded_OrLeavesTheImageClearedAndHiddenWithALogLine(string path, bool exists)
    {
        var panel = Panel("dialog_panel", Dialog.DialogButton, Dialog.TextLabel);
        var image = new SceneObject(Dialog.IllustImage, panel).AddComponent<Image>();
        // The image begins with another portrait, so a missing one must be seen to clear it; a
        // null path at the end could not come from the starting state.
        image.SpritePath = "ui/dynamic/hero/thumbnail/thumbnail_maren";
        var dialog = Act<Dialog>(panel);
        (dialog.Open, dialog.IllustPath, dialog.Text) = (true, path, ["one"]);
        var missingLine = "!@ NOT EXIST TEXTURE " + path;
        _script.Start(_first);
        // Loading takes an unknown number of frames, so the loop ends on either outcome, or after
        // 120 frames, when the checks below fail. It relies on the dialog having disabled the
        // image in the first frame: an image still enabled would end the loop before anything was
        // loaded.
        for (var frame = 0; frame < 120 && !image.Enabled && !_script.Lines.Contains(missingLine); frame++)
        {
            _script.Frame();
        }

        Assert.Equal(exists ? (path, true, false) : (null, false, true), (image.SpritePath, image.Enabled, _script.Lines.Contains(missingLine)));
        Assert.Equal(exists, image.Texture is not null);
    }

    /// <summary>
    /// Hangs the action under the first trigger and points it at the panel. Options are set by the
    /// test afterwards, which is early enough because the script has not started yet.
    /// </summary>
    private T Act<T>(SceneObject panel)
        where T : UiActionBase
    {
        var action = new SceneObject(typeof(T).Name, _first.SceneObject).AddComponent<T>();
        action.TargetUi = panel;
        return action;
    }

    // A panel with a button or label for each name; names of buttons end in "_btn".
    private static SceneObject Panel(string name, params string[] controls)
    {
        var panel = new SceneObject(name);
        foreach (var control in controls)
        {
            var child = new SceneObject(control, panel);
            if (control.EndsWith("_btn", StringComparison.Ordinal))
            {
                child.AddComponent<Button>();
            }
            else
            {
                child.AddComponent<TextLabel>();
            }
        }

        return panel;
    }

    /// <summary>
    /// Invokes the click event directly, without pointer input, and searches inactive objects too,
    /// so a button on a hidden panel can be pressed. Single throws when the name is missing or
    /// occurs twice.
    /// </summary>
    private static void Press(SceneObject panel, string button) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == button).OnClick.Invoke();

    private static string Label(SceneObject panel, string name) =>
        panel.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.SceneObject.Name == name).Text;

    private static void SetLabel(SceneObject panel, string name, string text) =>
        panel.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.SceneObject.Name == name).Text = text;
}
