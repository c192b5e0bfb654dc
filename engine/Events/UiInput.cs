using Engine.UI;

namespace Engine.Events;

/// <summary>The input the interface of the current world reads; a <see cref="ManualUiInput"/> until the host sets its own.</summary>
public static class UiInput
{
    public static IUiInput Current
    {
        get => UiWorld.Current.Input;
        set => UiWorld.Current.Input = value ?? throw new ArgumentNullException(nameof(value));
    }
}
