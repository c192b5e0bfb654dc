using System.Globalization;
using Engine.Graphics;
using Engine.Loop;
using Engine.UI.Text;

namespace Varnis.Client;

/// <summary>
/// Gives the rich texts' sprite set the emoticons' pictures, once a run, for every row of the emoticon table: the
/// picture of index N is "chat/emoticon_N" among the dynamic pictures. An index whose picture is missing keeps the
/// placeholder square.
/// </summary>
public static class EmoticonPictures
{
    private const string DynamicRoot = "ui/dynamic/";

    private static readonly InstanceSlot<Loaded> Slot = new(static _ => new Loaded());

    /// <summary>Loads the pictures unless done; nothing while the table is still empty.</summary>
    public static void Load()
    {
        var loaded = Slot.Current;
        if (loaded.Done || DataManager.Required.DataCaches.Emoticon.Rows is not { Count: > 0 } rows)
        {
            return;
        }

        loaded.Done = true;
        foreach (var row in rows)
        {
            if (AssetLoader.Load<Sprite>(DynamicRoot + Path(row.EmoticonIndex)) is { } picture)
            {
                TextSprites.Set(row.EmoticonIndex, picture.Texture);
            }
        }
    }

    /// <summary>The picture of an emoticon index, under the dynamic pictures.</summary>
    public static string Path(int index) => string.Format(CultureInfo.InvariantCulture, "chat/emoticon_{0}", index);

    private sealed class Loaded
    {
        public bool Done { get; set; }
    }
}
