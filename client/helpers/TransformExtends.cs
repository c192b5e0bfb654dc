using Engine.Objects;

namespace EngineHelper;

/// <summary>
/// Lookups of child scene objects by name. Without <c>includeInactive</c>, children whose own active
/// flag is off are skipped with everything below them. Sequences are lazy and follow the child count
/// at each step.
/// </summary>
public static class TransformExtends
{
    public static IEnumerable<SceneObject> GetChildren(this SceneObject self, bool includeInactive = true)
    {
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if (includeInactive || child.ActiveSelf)
            {
                yield return child;
            }
        }
    }

    /// <summary>Depth-first in pre-order: the object itself first, then each child's own sequence.</summary>
    public static IEnumerable<SceneObject> GetChildrenRecursively(this SceneObject self, bool includeInactive = true)
    {
        yield return self;
        foreach (var child in self.GetChildren(includeInactive))
        {
            foreach (var node in child.GetChildrenRecursively(includeInactive))
            {
                yield return node;
            }
        }
    }

    public static SceneObject? GetChild(this SceneObject self, string name, bool includeInactive = true)
    {
        // Walked without the lazy sequence and its closure: every formation a march view shows asks for one.
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if ((includeInactive || child.ActiveSelf) && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first of <see cref="GetChildrenRecursively"/> named so; none when there is none.</summary>
    public static SceneObject? GetChildRecursively(this SceneObject self, string name, bool includeInactive = true)
    {
        // Walked without the lazy sequence: its iterators, two a node visited, were most of what a crowd of march
        // views allocated as their formations looked up their markers.
        if (self.Name == name)
        {
            return self;
        }

        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if ((includeInactive || child.ActiveSelf) && child.GetChildRecursively(name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first of <see cref="FindChildrenLikeRecursively"/>, walked without the lazy sequence; none when there is none.</summary>
    public static SceneObject? FindChildLikeRecursively(this SceneObject self, string name, bool includeInactive = true)
    {
        if (self.Name.StartsWith(name, StringComparison.CurrentCulture))
        {
            return self;
        }

        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if ((includeInactive || child.ActiveSelf) && child.FindChildLikeRecursively(name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static IEnumerable<SceneObject> FindChildrenLike(this SceneObject self, string name, bool includeInactive = true) =>
        self.GetChildren(includeInactive).Where(c => c.Name.StartsWith(name, StringComparison.CurrentCulture));

    public static IEnumerable<SceneObject> FindChildrenLikeRecursively(this SceneObject self, string name, bool includeInactive = true) =>
        self.GetChildrenRecursively(includeInactive).Where(c => c.Name.StartsWith(name, StringComparison.CurrentCulture));

    public static IEnumerable<SceneObject> FindChildrenRecursively(this SceneObject self, string name, bool includeInactive = true) =>
        self.GetChildrenRecursively(includeInactive).Where(c => c.Name == name);

    public static IEnumerable<SceneObject> GetGlues(this SceneObject self) => self.FindChildrenLike("glue");

    public static SceneObject? GetGlue(this SceneObject self) => self.GetGlues().FirstOrDefault();

    public static IEnumerable<SceneObject> GetHitSpots(this SceneObject self) => self.FindChildrenLike("hitspot");

    public static SceneObject? GetHitSpot(this SceneObject self) => self.GetHitSpots().FirstOrDefault();

    public static IEnumerable<SceneObject> GetSpots(this SceneObject self) => self.FindChildrenLike("spot");

    public static SceneObject? GetSpot(this SceneObject self) => self.GetSpots().FirstOrDefault();
}
