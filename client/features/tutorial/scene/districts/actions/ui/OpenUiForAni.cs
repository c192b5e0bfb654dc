using Engine.Animation;
using Engine.Diagnostics;

namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>Shows its panel until one of the panel's animations has played to its end.</summary>
public sealed class OpenUiForAni : UiActionBase
{
    private UiLayer _uiLayer;
    private Animator? _animator;
    private string _aniClipName = string.Empty;
    private bool _isClose;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public string AniClipName { get => _aniClipName; set => _aniClipName = value; }

    public UiLayer Layer { get => _uiLayer; set => _uiLayer = value; }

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
        if (_animator is null)
        {
            // Without its animator nothing would end the wait, and release builds offer no restart: it goes on.
            EngineLog.Warning("!@ OpenUiForAni without an animator : " + SceneObject.Name);
            _isClose = true;
            return;
        }

        AddAnimationEndHandler(_animator.SceneObject.Name, _aniClipName, OnEnd);
    }

    /// <summary>The end of the awaited animation: the panel's wait is over.</summary>
    public void OnEnd() => _isClose = true;

    public override void OnFinish() => ResetAction();

    public override void ResetAction() => SetActive(false);
}
