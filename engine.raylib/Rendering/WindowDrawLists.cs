using Engine.World;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The draw lists of the cameras that draw straight to the window, each built once a frame: the world's texts are
/// gathered for the font atlas from the list the camera then draws, where a second look at what each camera sees
/// cost as much again as the first.
/// </summary>
internal sealed class WindowDrawLists
{
    private readonly List<Entry> _entries = [];

    /// <summary>What the camera draws this frame: built at the frame's first ask, the same list after that.</summary>
    public WorldDrawList Of(Camera camera)
    {
        var entry = EntryOf(camera);
        if (!entry.Built)
        {
            entry.List.Build(camera);
            entry.Built = true;
        }

        return entry.List;
    }

    /// <summary>Lets the next ask build anew; a camera not asked for this frame is let go.</summary>
    public void EndFrame()
    {
        _entries.RemoveAll(static entry => !entry.Built);
        foreach (var entry in _entries)
        {
            entry.Built = false;
        }
    }

    private Entry EntryOf(Camera camera)
    {
        foreach (var entry in _entries)
        {
            if (entry.Camera == camera)
            {
                return entry;
            }
        }

        var added = new Entry(camera);
        _entries.Add(added);
        return added;
    }

    private sealed class Entry(Camera camera)
    {
        public Camera Camera { get; } = camera;

        public WorldDrawList List { get; } = new();

        public bool Built { get; set; }
    }
}
