using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The hand-over point between the code that opens a window and the window: the opener stores what the window needs
/// here, then opens it by class. One set of slots per engine instance.
/// </summary>
public static class UiParameterContainer
{
    private static readonly InstanceSlot<Slots> Slot = new(static _ => new Slots());

    /// <summary>A message's title: a locale key or a ready text.</summary>
    public static string? TitleLocaleStringKey { get => Slot.Current.TitleLocaleStringKey; set => Slot.Current.TitleLocaleStringKey = value; }

    /// <summary>A message's body: a locale key or a ready text.</summary>
    public static string? LocaleStringKey { get => Slot.Current.LocaleStringKey; set => Slot.Current.LocaleStringKey = value; }

    /// <summary>The label of a message's confirm button.</summary>
    public static string? OkLocaleStringKey { get => Slot.Current.OkLocaleStringKey; set => Slot.Current.OkLocaleStringKey = value; }

    /// <summary>The label of a message's cancel button.</summary>
    public static string? CancelLocaleStringKey { get => Slot.Current.CancelLocaleStringKey; set => Slot.Current.CancelLocaleStringKey = value; }

    /// <summary>The busy indicator blocks at once instead of offering a restart after a second.</summary>
    public static bool ForceThrobber { get => Slot.Current.ForceThrobber; set => Slot.Current.ForceThrobber = value; }

    /// <summary>What the busy indicator waits for (the awaited request's class).</summary>
    public static string? ThrobberReason { get => Slot.Current.ThrobberReason; set => Slot.Current.ThrobberReason = value; }

    private sealed class Slots
    {
        public string? TitleLocaleStringKey { get; set; }

        public string? LocaleStringKey { get; set; }

        public string? OkLocaleStringKey { get; set; }

        public string? CancelLocaleStringKey { get; set; }

        public bool ForceThrobber { get; set; }

        public string? ThrobberReason { get; set; }
    }
}
