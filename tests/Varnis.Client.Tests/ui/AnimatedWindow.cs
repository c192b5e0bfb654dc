using Engine.Animation;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// A journal window whose "sys_ani" object plays "open", then "stay", and "fadeout" on its trigger; its animator keeps
/// its state while hidden, so only the window's own shut returns it to its first state.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AnimatedWindow : JournalWindow
{
    public const string Path = UiSystem.RootPath + "/popup/animated_window";

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Element("sys_ani", ani => ani.WithAnimator(Controller, static a => a.KeepStateOnDisable = true)));

    private static AnimatorController Controller { get; } = AnimatorController.Create("animated_window", c => c
        .Trigger("fadeout")
        .BaseLayer(l => l
            .State("open", 0.25f)
            .State("stay", 1f, loop: true)
            .State("fadeout", 0.5f)
            .Transition("open", "stay")
            .FromAnyState("fadeout", t => t.On("fadeout"))));

    public Animator Animator => Find("sys_ani")!.GetComponent<Animator>()!;
}
