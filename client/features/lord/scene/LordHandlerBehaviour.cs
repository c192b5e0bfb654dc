using Engine.Objects;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// Announces the local lord's new levels: a level change reserves the level-up popup, which is asked of the window
/// queue in the first frame no battle is being shown. Several changes before that frame make one request.
/// </summary>
public sealed class LordHandlerBehaviour : Behaviour
{
    public const int PopupPriority = 10;

    private Lord? _lord;
    private bool _lordLevelUpReserved;

    /// <summary>A level-up popup is due.</summary>
    public bool Reserved => _lordLevelUpReserved;

    protected override void Update()
    {
        // Looked up in the lord records only: the user records would bring a player back from the cache after a reset.
        Follow(My.UserInstanceId == 0 ? null : GameManager.Required.Managers.LordManager.FindByUser(My.UserInstanceId));
        if (!_lordLevelUpReserved || GameManager.Required.Managers.BattleManager.BattleDoing != false)
        {
            return;
        }

        _lordLevelUpReserved = false;
        UiDirectingSystem.Required.RequestOpenUi<LordLevelupPopup>(PopupPriority);
    }

    protected override void OnDisable() => Follow(null);

    // The local lord is looked up each frame: a new sign-in or a reset brings another object.
    private void Follow(Lord? lord)
    {
        if (ReferenceEquals(lord, _lord))
        {
            return;
        }

        if (_lord is not null)
        {
            _lord.LevelupCenter.OnLevelChange -= LevelChanged;
        }

        _lord = lord;
        if (_lord is not null)
        {
            _lord.LevelupCenter.OnLevelChange += LevelChanged;
        }
    }

    private void LevelChanged(Lord lord)
    {
        if (lord.Record.UserInstanceId == My.UserInstanceId && lord.LevelupCenter.Level > lord.LevelupCenter.PreviousLevel)
        {
            _lordLevelUpReserved = true;
        }
    }
}
