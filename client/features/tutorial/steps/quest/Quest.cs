using Engine.Animation;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Shows the tutorial's scripted quest panel (window of value 1) in the stage of value 4 with its title (value 2) and
/// description (value 3). A new task waits for the click that accepts it, a completed one for the click that takes
/// the reward; a waiting stage goes on at once, and the doing and reward stages hold the tutorial.
/// </summary>
public sealed class Quest : BaseTutorial
{
    public const string TitleText = "sys_title_txt";
    public const string InfoText = "sys_quest_txt";
    public const string AniRoot = "sys_ani_root";

    private static readonly (State Stage, string Panel)[] Panels =
    [
        (State.Ready, "ready"), (State.Doing, "doing"), (State.CompleteWait, "complete_wait"), (State.Complete, "complete"), (State.Reward, "reward"),
    ];

    private State _state;

    public enum State
    {
        Ready = 0,
        Doing = 1,
        CompleteWait = 2,
        Complete = 3,
        Reward = 4,
        Close = 5,
    }

    public State CurrentState => _state;

    /// <summary>The stage the row names, by its exact name; the closed stage cannot be named.</summary>
    public State ParsedState => Current.Value4 is { } text && Enum.TryParse<State>(text, ignoreCase: false, out var state) && state != State.Close && Enum.GetName(state) == text
        ? state
        : throw new InvalidOperationException("Not Handled Type " + Current.Value4);

    public string QuestTitle => LocaleStringSystem.Text(Current.Value2 ?? string.Empty);

    public string QuestInfo => LocaleStringSystem.Text(Current.Value3 ?? string.Empty);

    public TutorialUi? Ui => string.IsNullOrEmpty(Current.Value1) ? null : Windows?.Find(Current.Value1);

    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that part
    // of the step is skipped.
    private static NamedTutorialUi? Windows => NamedTutorialDirector.Instance?.Ui;

    // The refusals name the value that is missing.
    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        if (string.IsNullOrEmpty(Current.Value2))
        {
            throw NotExist(2);
        }

        if (string.IsNullOrEmpty(Current.Value3))
        {
            throw NotExist(3);
        }

        if (string.IsNullOrEmpty(Current.Value4))
        {
            throw NotExist(4);
        }
    }

    public override void Play()
    {
        _state = ParsedState;
        Windows?.Open(Current.Value1 ?? string.Empty, null, OnCloseClick);
        if (Ui is { } ui)
        {
            foreach (var label in ui.Find<TextLabel>(TitleText))
            {
                label.Text = QuestTitle;
            }

            foreach (var label in ui.Find<TextLabel>(InfoText))
            {
                label.Text = QuestInfo;
            }
        }

        SetCurrentUi(_state);
        switch (_state)
        {
            case State.Ready:
                Fire("new");
                break;
            case State.Doing:
                Fire("stay");
                break;
            case State.CompleteWait:
                Finish = true;
                break;
        }
    }

    /// <summary>
    /// The panel's click. It stays the registry's click action after the step is released, and then uses only the
    /// step's own fields: the row and the stage.
    /// </summary>
    public void OnCloseClick()
    {
        AudioSystem.Required.PlayClick();
        if (_state == State.Complete)
        {
            _state = State.Reward;
            SetCurrentUi(State.Reward);
            Fire("complete");
            Finish = true;
        }
        else if (_state == State.Ready)
        {
            _state = State.Doing;
            SetCurrentUi(State.Doing);
            Finish = true;
        }

        Fire("click");
    }

    public void SetCurrentUi(State state)
    {
        var name = Current.Value1 ?? string.Empty;
        foreach (var (stage, panel) in Panels)
        {
            Windows?.Active(name, panel, stage == state);
        }
    }

    public override void Release() => StopAllRoutines();

    private void Fire(string trigger)
    {
        if (Ui is not { } ui)
        {
            return;
        }

        foreach (var animator in ui.Find<Animator>(AniRoot))
        {
            animator.SetTrigger(trigger);
        }
    }
}
