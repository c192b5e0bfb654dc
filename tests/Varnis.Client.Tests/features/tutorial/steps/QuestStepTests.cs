/*
 * Plays the Quest step on the tutorial's quest window and judges it by three signs: which stage
 * objects are active, which animator states were entered, and whether the step has finished. Watch
 * runs frames and collects the entered states in _fired, so a test clears that list before the
 * click it wants to judge. Clicks go through the window's OnClick, which keeps working after the
 * step is released. The last tests cover the layout of the description and the rows that are
 * refused.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using Varnis.Client.UI;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

/// <summary>The scripted quest panel of the tutorial scene, stage by stage.</summary>
public sealed class QuestStepTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();
    private readonly NamedTutorialUi _windows;
    /// <summary>
    /// Trigger names in the order their states were seen, with repeats in a row merged into one.
    /// </summary>
    private readonly List<string> _fired = [];

    public QuestStepTests() => _windows = _tutorial.Windows();

    private TutorialUi Panel => _windows.Find(TutorialBattleUiTemplate.QuestWindow)!;

    /// <summary>
    /// Lists all active stages and not just the first, so a stage left on beside the expected one
    /// fails the comparison.
    /// </summary>
    private IEnumerable<string> Shown => new[] { "ready", "doing", "complete_wait", "complete", "reward" }.Where(stage => Panel.Find(stage)!.ActiveSelf);

    private Engine.Animation.Animator Animator => Panel.Find<Engine.Animation.Animator>(Quest.AniRoot).Single();

    /// <summary>
    /// Counts the click sounds since the device began recording, so tests compare it before and
    /// after.
    /// </summary>
    private static int Clicks => ((RecordingAudioDevice)AudioDevice.Current).Played.Count(p => p == AudioSystem.ClickPath);

    public void Dispose() => _tutorial.Dispose();

    // The panel's clip of each trigger begins with "quest_": the triggers fired are read from the states entered.
    private void Watch(int frames = 4)
    {
        for (var i = 0; i < frames; i++)
        {
            _tutorial.Frames();
            var state = Animator.GetCurrentAnimatorStateInfo(0);
            var name = new[] { "new", "stay", "complete", "click" }.FirstOrDefault(t => state.IsName("quest_" + t));
            // A state lasting several frames is added once. After a Clear the list is empty, so a
            // state still playing is recorded again, and the same trigger fired twice running
            // counts as one.
            if (name is not null && (_fired.Count == 0 || _fired[^1] != name))
            {
                _fired.Add(name);
            }
        }
    }

    /// <summary>
    /// Ready and Complete finish only on a click, which moves them to doing and reward. Doing and
    /// Reward answer a click with the animation alone and stay unfinished, while CompleteWait is
    /// finished as soon as it is played.
    /// </summary>
    [Theory]
    [InlineData("Ready", "ready", "new", false, "doing", "click", true)]
    [InlineData("Complete", "complete", "", false, "reward", "complete click", true)]
    [InlineData("Doing", "doing", "stay", false, "doing", "click", false)]
    [InlineData("Reward", "reward", "", false, "reward", "click", false)]
    [InlineData("CompleteWait", "complete_wait", "", true, "complete_wait", "click", true)]
    public void EachStage_ShowsItsPanel_AndAClickMovesOnOnlyFromTheStagesThatWait(
        string stage, string shown, string opening, bool finishedAtOnce, string afterClick, string clickTriggers, bool finishedAfterClick)
    {
        var step = _tutorial.Play<Quest>(Row(1, nameof(Quest), 0, TutorialBattleUiTemplate.QuestWindow, "$str_tutorial_quest_title", "$str_tutorial_quest_info", stage));
        Watch();

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal([shown], Shown);
        Assert.Equal(opening, string.Join(' ', _fired));
        Assert.Equal(finishedAtOnce, step.Finish);
        Assert.Equal(LocaleStringSystem.Text("$str_tutorial_quest_title"), Panel.Find<TextLabel>(Quest.TitleText).Single().Text);
        // Drops the opening states so that only those caused by the click are compared.
        _fired.Clear();

        Panel.OnClick();
        Watch();

        Assert.Equal([afterClick], Shown);
        Assert.Equal(clickTriggers, string.Join(' ', _fired));
        Assert.Equal(finishedAfterClick, step.Finish);
    }

    [Fact]
    public void AClickAfterTheStepWasReleased_OnlySoundsAndFiresClick()
    {
        var step = _tutorial.Play<Quest>(Row(1, nameof(Quest), 0, TutorialBattleUiTemplate.QuestWindow, "$t", "$i", "Ready"));
        // The first click moves the panel from ready to doing. The step is then released and
        // destroyed, so whatever the second click does comes from the window itself.
        Panel.OnClick();
        step.Release();
        step.SceneObject.Destroy();
        Watch();
        _fired.Clear();
        // Taken after the first click, so that exactly one further sound is expected.
        var clicks = Clicks;

        Panel.OnClick();
        Watch();

        Assert.Equal(["doing"], Shown);
        Assert.Equal("click", string.Join(' ', _fired));
        Assert.Equal(clicks + 1, Clicks);
    }

    /// <summary>
    /// The row plays only the ready stage, but the description's box is measured against each of
    /// these labels, as they take turns below the same text.
    /// </summary>
    [Theory]
    [InlineData("ready")]
    [InlineData("doing")]
    [InlineData("complete")]
    public void ADescriptionOfTwoLines_FitsItsBox_AboveTheStageLine(string stageLabel)
    {
        // The sample quest's own description, which wraps once.
        _tutorial.Play<Quest>(Row(1, nameof(Quest), 0, TutorialBattleUiTemplate.QuestWindow, "$t", "Take both orc camps and their castle.", "Ready"));
        Watch();
        var info = Panel.Find<TextLabel>(Quest.InfoText).Single();
        var box = info.RectTransform.GetScreenRect();
        var stage = Panel.Find(stageLabel)!.GetComponent<RectTransform>()!.GetScreenRect();

        // First the wrapped text must fit its own box, then the box must keep clear of the label;
        // either check alone would let the lines collide.
        Assert.True(info.PreferredHeight <= box.Height, $"\"{info.Text}\" needs {info.PreferredHeight} of {box.Height}");
        Assert.False(box.Overlaps(stage), $"the description {box} runs into the stage line {stage}");
    }

    /// <summary>
    /// Initialize refuses such a row before the step is played, and the message names the value at
    /// fault, from Value2 to Value4.
    /// </summary>
    [Theory]
    [InlineData("", "$i", "Ready", "Not Exist Varnis.Client.Tutorials.Quest.Value2")]
    [InlineData("$t", "", "Ready", "Not Exist Varnis.Client.Tutorials.Quest.Value3")]
    [InlineData("$t", "$i", "", "Not Exist Varnis.Client.Tutorials.Quest.Value4")]
    public void ARowWithoutTitleDescriptionOrStage_IsRefused(string title, string info, string stage, string message)
    {
        var step = new SceneObject("quest", _tutorial.Runner.SceneObject).AddComponent<Quest>();

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => step.Initialize(Row(1, nameof(Quest), 0, "quest", title, info, stage))).Message);
    }

    [Theory]
    [InlineData("ready")]
    [InlineData("Close")]
    [InlineData("2")]
    public void AStageNotNamedExactly_IsNotHandled(string stage)
    {
        var step = new SceneObject("quest", _tutorial.Runner.SceneObject).AddComponent<Quest>();
        // Initialize accepts an unknown stage, and the refusal comes only from _Play. The name
        // must match in case, and "2" fails too, though a plain Enum.Parse would let a number
        // through.
        step.Initialize(Row(1, nameof(Quest), 0, "quest", "$t", "$i", stage));

        Assert.Equal("Not Handled Type " + stage, Assert.Throws<InvalidOperationException>(step._Play).Message);
    }
}
