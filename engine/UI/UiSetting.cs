using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The setter of an interface setting that the canvas walk or the layout reads: a real change is counted, so that
/// neither is reused from before it.
/// </summary>
internal static class UiSetting
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed(owner);
        }
    }

    public static void Changed(Component owner) => owner.AttachedObject?.MarkEdited();

    /// <summary>A setting that only layouts read (a label's text and its text settings): the canvas walk stays as it was.</summary>
    public static void ChangedForLayout(Component owner) => owner.AttachedObject?.MarkEditedForLayout();
}
