/*
 * Holds the enabled cameras of one world in enabling order and derives the depth order from it on
 * demand. Add, Remove and Resort only mark the sorted list stale; the next read of Sorted rebuilds
 * it.
 */
using Engine.Loop;
namespace Engine.World;

/// <summary>The enabled cameras of one world, kept in drawing order.</summary>
internal sealed class CameraSet
{
    private static readonly InstanceSlot<CameraSet> Slot = new(static _ => new CameraSet());

    private readonly List<Camera> _enabled = [];
    private readonly List<Camera> _sorted = [];
    private bool _dirty;

    public static CameraSet Current => Slot.Current;

    public IReadOnlyList<Camera> Sorted
    {
        get
        {
            if (_dirty)
            {
                _sorted.Clear();
                // OrderBy is stable, so cameras of equal depth stay in enabling order.
                _sorted.AddRange(_enabled.OrderBy(c => c.Depth));
                _dirty = false;
            }

            return _sorted;
        }
    }

    /// <summary>
    /// Searches in enabling order, so depth does not decide between two marked cameras.
    /// </summary>
    public Camera? Main
    {
        get
        {
            foreach (var camera in _enabled)
            {
                if (camera.IsMainCamera)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public static CameraSet Of(Camera camera) => Slot.Of(camera.SceneObject.Instance);

    public void Add(Camera camera)
    {
        if (!_enabled.Contains(camera))
        {
            _enabled.Add(camera);
            _dirty = true;
        }
    }

    /// <summary>
    /// The |= keeps an earlier stale mark when the camera was not in the list.
    /// </summary>
    public void Remove(Camera camera) => _dirty |= _enabled.Remove(camera);

    public void Resort() => _dirty = true;
}
