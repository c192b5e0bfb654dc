using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Loop;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// The short overlay that lists, line after line, the abilities a lord gear piece adds when it is equipped
/// (<see cref="Up"/>) or removes when it is taken off. Callers set <see cref="Up"/> and
/// <see cref="UiParameterContainer.ForgeLordGearDataKey"/> and open it; opening it again starts the list anew.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class StatChangeDirection : MainUiBehaviour
{
    public const string Animator = "sys_ani";

    // The direction is set by the caller before opening, so it is kept for the game, not for the window.
    private static readonly InstanceSlot<StrongBox<bool>> Way = new(static _ => new StrongBox<bool>(true));

    private readonly List<string> _names = [];
    private readonly List<string> _values = [];
    private Routine? _direction;

    /// <summary>True for equipping, false for taking off.</summary>
    public static bool Up
    {
        get => Way.Current.Value;
        set => Way.Current.Value = value;
    }

    /// <summary>Seconds between two lines.</summary>
    public float Delay { get; set; } = 0.75f;

    /// <summary>The window's lines, in the order they appeared.</summary>
    public IReadOnlyList<ForgeGearStateChange> All => List.GetAllEntries<ForgeGearStateChange>(SceneObject.Name);

    public static LordGearAbility? GetLordGearAbility(long key) => GameManager.Required.Managers.LordGearAbilityManager.FindDummy(key);

    /// <summary>Stops the lines still to come and ends those shown.</summary>
    public void Clear()
    {
        StopRoutine(_direction);
        _direction = null;
        foreach (var row in All)
        {
            row.SceneObject.Destroy();
        }
    }

    /// <summary>The name and the signed value of each ability of the gear, in the order of its option keys.</summary>
    public void Init()
    {
        _names.Clear();
        _values.Clear();
        foreach (var key in UiParameterContainer.ForgeLordGear?.Data?.OptionKeys ?? [])
        {
            if (GetLordGearAbility(key) is { } ability)
            {
                _names.Add(LocaleStringSystem.Text(ability.Title));
                _values.Add(ability.SignedValueText);
            }
        }
    }

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            Clear();
            Init();
            _direction = StartRoutine(Direction());
        };
        AddAnimationEndHandler(Animator, "fadeout", Close);
        OnShutdown += Clear;
    }

    private IEnumerator Direction()
    {
        var up = Up;
        for (var i = 0; i < _names.Count; i++)
        {
            var value = up ? _values[i] : _values[i].Replace('+', '-');
            var last = i == _names.Count - 1;
            if (List.Add<ForgeGearStateChange>(SceneObject.Name) is { } row)
            {
                row.OptionName = _names[i];
                row.OptionValue = value;
                row.Up = up;
                row.SceneObject.SetActive(true);
                row.Open();
                if (last)
                {
                    row.OnAnimationEnd = Close;
                }
            }

            yield return new WaitForSeconds(Delay);
        }
    }
}
