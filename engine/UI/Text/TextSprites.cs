using Engine.Loop;

namespace Engine.UI.Text;

/// <summary>
/// The pictures rich texts draw for their sprite tags, by the tag's index, per engine instance. An index without a
/// picture draws as a placeholder square.
/// </summary>
public static class TextSprites
{
    private static readonly InstanceSlot<Dictionary<int, object>> Slot = new(static _ => []);

    /// <summary>Sets the picture (a texture) of an index; null removes it.</summary>
    public static void Set(int index, object? picture)
    {
        if (picture is null)
        {
            Slot.Current.Remove(index);
        }
        else
        {
            Slot.Current[index] = picture;
        }
    }

    /// <summary>The picture of an index, or none.</summary>
    public static object? Find(int index) => Slot.Peek() is { } pictures && pictures.TryGetValue(index, out var picture) ? picture : null;
}
