using Engine.Inputs;
using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Xunit;

namespace Varnis.Integration.Tests.Support;

/// <summary>What the player sees of the open windows: the one of a kind on screen, and whether its controls show on it.</summary>
internal static class ShownWindows
{
    public static TWindow? Window<TWindow>()
        where TWindow : UiBehaviour => UiSystem.Instance!.All.OfType<TWindow>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy);

    public static bool Visible(Engine.Objects.Component owner, string control) =>
        owner.SceneObject.FindControl<RectTransform>(control)?.SceneObject.ActiveInHierarchy == true;

    public static void AssertOnScreen(Engine.Objects.Component owner, params string[] controls)
    {
        foreach (var name in controls)
        {
            var rect = owner.SceneObject.FindControl<RectTransform>(name)!.GetScreenRect();
            Assert.True(rect.Min.X >= 0f && rect.Min.Y >= 0f && rect.Max.X <= InputState.Current.ScreenWidth && rect.Max.Y <= InputState.Current.ScreenHeight,
                $"\"{name}\" lies at {rect.Min}..{rect.Max}, off the screen");
        }
    }
}
