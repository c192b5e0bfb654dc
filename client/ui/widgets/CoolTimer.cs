using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI.Components;

/// <summary>A radial cool-down overlay: full when shown, empty after <see cref="CoolTime"/> seconds, when it hides itself.</summary>
public sealed class CoolTimer : Behaviour
{
    private Image? _image;
    private float _timer;
    private float coolTime = 1f;

    public float CoolTime { get => coolTime; set => coolTime = value; }

    /// <summary>Set in the template; the timer does not use it.</summary>
    public Button? Button { get; set; }

    public float Timer => _timer;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.FillAmount = 1f;
        }

        _timer = CoolTime;
    }

    protected override void Update()
    {
        _timer -= EngineTime.DeltaTime;
        if (_image is not null)
        {
            _image.FillAmount = CoolTime > 0f ? Math.Max(_timer, 0f) / CoolTime : 0f;
        }

        if (_timer < 0f)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        if (_image is not null)
        {
            _image.FillAmount = 0f;
        }
    }
}
