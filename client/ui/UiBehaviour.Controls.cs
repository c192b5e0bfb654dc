using Engine.Events;
using Engine.UI.Controls;

namespace Varnis.Client;

/// <summary>The window's controls, found by the names of their objects; the reserved buttons close and confirm it.</summary>
public abstract partial class UiBehaviour
{
    /// <summary>Clicks the window's "ok_button".</summary>
    public void PlayOk() => Ok();

    /// <summary>Re-reads every locale-key label of the window in the current language.</summary>
    public void Translate()
    {
    }

    /// <summary>Raised when another open window handled a click on one of its buttons or links.</summary>
    public event Action<UiBehaviour, string>? OnOtherBehaviourClick;

    /// <summary>Another open window, <paramref name="value"/>, handled a click on <paramref name="buttonName"/>.</summary>
    public void OtherClick(UiBehaviour value, string buttonName) => OnOtherBehaviourClick?.Invoke(value, buttonName);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
    }

    private void WireControls()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            switch (button.SceneObject.Name)
            {
                case "close_button" or "out_button":
                    button.OnClick.AddListener(Close);
                    break;
                case "back_button":
                    button.OnClick.AddListener(Back);
                    break;
                case "ok_button":
                    button.OnClick.AddListener(Ok);
                    break;
            }
        }
    }
}
