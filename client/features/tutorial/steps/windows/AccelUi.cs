using System.Globalization;
using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Offers the speed-up window for a marching troop group: each click speeds the group up by the row's rate, and the
/// step goes on once the group's object has gone (its march ended), taking the window down.
/// </summary>
public sealed class AccelUi : TutorialWindowStep
{
    public const string WindowName = "accel_menu";
    public const string SpeedUpSound = "audio/sfx/alert/speed_up";

    private SceneObject? _group;

    public override void Play()
    {
        _group = FindObject(Current.Value1);
        var group = _group;
        var rate = Current.Value2;
        Windows?.Open(WindowName, null, () =>
        {
            group?.GetComponent<TutorialTroopModelHandler>()?.Accel(float.Parse(rate ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture));
            AudioSystem.Required.PlaySfx(SpeedUpSound);
        });
        Watch();
    }

    protected override void Check() => RequireObject(1, Current.Value1);

    protected override void Update() => Watch();

    private void Watch()
    {
        if (Finish || _group is null || _group.ActiveInHierarchy)
        {
            return;
        }

        Windows?.Close(WindowName);
        Finish = true;
    }
}
