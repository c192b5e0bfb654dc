using Engine.Animation;
using Engine.Diagnostics;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>Shows its panel until one of the panel's animations has played to its end.</summary>
public sealed class OpenUiForAni : UiActionBase
{
    private bool _isClose;

    public Animator? Animator { get; set; }

    public string AniClipName { get; set; } = string.Empty;

    public UiLayer Layer { get; set; }

    public override UiLayer UiLayer => UiLayer.Object;

    public override void OnInit()
    {
        base.OnInit();
        _isClose = false;
        BeginAction += () =>
        {
            SetActive(true);
            return false;
        };
        EndAction += () => !_isClose;
        if (Animator is null)
        {
            // Without its animator nothing would end the wait, and release builds offer no restart: it goes on.
            EngineLog.Warning("!@ OpenUiForAni without an animator : " + SceneObject.Name);
            _isClose = true;
            return;
        }

        AddAnimationEndHandler(Animator.SceneObject.Name, AniClipName, () => _isClose = true);
    }

    public override void OnFinish() => ResetAction();

    public override void ResetAction() => SetActive(false);
}
