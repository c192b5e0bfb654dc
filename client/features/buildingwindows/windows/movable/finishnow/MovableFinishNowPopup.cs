namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// Finishes a movable building's running job now, on the finish-now base: it closes by itself once its job no longer
/// runs, and a press while its finish waits does nothing. A family names how it reads the job and which command
/// finishes it; a kind names its parameter.
/// </summary>
public abstract class MovableFinishNowPopup : ImmediateCompletePopup
{
    private IMovableBuilding? _building;

    public IMovableBuilding? Building => _building;

    /// <summary>The building in the kind's window parameter.</summary>
    protected abstract IMovableBuilding? Parameter { get; }

    /// <summary>Sets the kind's required parameter.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions);

    protected override void Require()
    {
        RequireKind(ParameterCenter);
        OnShutdown += () => _building = null;
    }

    protected sealed override bool Bind()
    {
        _building = Parameter;
        return _building is not null;
    }
}
