using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>The selection mark of a pin: one child image shown while the pin is selected.</summary>
public sealed class TempSelect : Behaviour
{
    public const string MarkName = "sys_temp_selected";

    public bool Selected { get; private set; }

    public void Select(bool state)
    {
        Selected = state;
        SceneObject.Find(MarkName)?.SetActive(state);
    }
}
