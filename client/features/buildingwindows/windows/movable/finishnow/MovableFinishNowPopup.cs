namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// Finishes a movable building's running job now: the time left counting down once a second, the price, and one
/// button. The window closes by itself at the first second its job no longer runs. A family names how it reads the
/// job and which command finishes it; a kind names its parameter.
/// </summary>
public abstract class MovableFinishNowPopup : LobbyUiBehaviour
{
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";
    public const string ImmediatelyButton = "sys_immeditely_button";

    private IMovableBuilding? _building;

    public IMovableBuilding? Building => _building;

    /// <summary>The building in the kind's window parameter.</summary>
    protected abstract IMovableBuilding? Parameter { get; }

    /// <summary>Sets the kind's required parameter.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions);

    /// <summary>The job still runs on <paramref name="building"/>.</summary>
    protected abstract bool Running(IMovableBuilding building);

    protected abstract TimeSpan TimeLeft(IMovableBuilding building);

    /// <summary>Writes the price into the gold label.</summary>
    protected abstract void DrawPrice(IMovableBuilding building);

    /// <summary>The price cannot be paid and the job may not end free.</summary>
    protected abstract bool CannotPay(IMovableBuilding building);

    /// <summary>Sends the finish request for <paramref name="building"/>.</summary>
    protected abstract void Finish(SuperBuilding building);

    protected override void OnInitialize()
    {
        RequireKind(ParameterCenter);
        Ticking = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        OnActivated += () =>
        {
            _building = Parameter;
            return _building is not null;
        };
        OnUpdate += Draw;
        OnTick += () =>
        {
            if (_building is { } building && Running(building))
            {
                Draw();
            }
            else
            {
                Close();
            }
        };
        OnShutdown += () => _building = null;
    }

    private void Draw()
    {
        if (_building is { } building)
        {
            SetLabelTimeString(RemainTimeText, TimeLeft(building));
            DrawPrice(building);
        }
    }

    private void OnClick_Immediately()
    {
        if (_building is not { } building)
        {
            return;
        }

        if (CannotPay(building))
        {
            GoldShortagePopup.Ask();
            return;
        }

        Finish(building.AsSuperBuilding);
    }
}
