using System.Numerics;
using System.Reflection;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.Objects;

/// <summary>
/// A crowd of a thousand marches moves a thousand objects a frame: the moves' count passes two billion after some ten
/// hours. Each row starts the count where a long session has taken it and takes two steps of three moves: the last
/// reaching the largest 32-bit count, one short of it, past it, and a start beyond it.
/// </summary>
public sealed class ChangeCountTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100L)]
    [InlineData(int.MaxValue - 7L)]
    [InlineData(int.MaxValue - 6L)]
    [InlineData(int.MaxValue - 5L)]
    [InlineData(int.MaxValue - 1L)]
    [InlineData(int.MaxValue + 1L)]
    public void Moves_are_told_and_followed_past_two_billion(long start)
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10f, 0f, 0f) };
        var box = new SceneObject("box", parent) { LocalPosition = new Vector3(0f, 0f, 5f) }.AddComponent<BoxCollider>();
        var other = new SceneObject("other");
        var changes = parent.Changes;
        Assert.True(Physics.Raycast(DownOnto(new Vector3(10f, 0f, 5f)), out _));
        StartCountAt(changes, start);

        for (var step = 1; step <= 2; step++)
        {
            var since = changes.Latest;
            var moved = new List<SceneObject>();
            parent.LocalPosition = new Vector3(10f + (10f * step), 0f, 0f);
            other.LocalPosition = new Vector3(step, 0f, 0f);
            box.SceneObject.LocalPosition = new Vector3(0f, 0f, 5f + step);

            Assert.Equal(since + 3, changes.Latest);
            Assert.True(changes.TryGetMovedSince(since, moved));
            Assert.Equal(["parent", "other", "box"], moved.Select(o => o.Name));
            var expected = new Vector3(10f + (10f * step), 0f, 5f + step);
            Assert.Equal(expected, box.SceneObject.Position);
            Assert.True(Physics.Raycast(DownOnto(expected), out var hit));
            Assert.Same(box, hit.Collider);
            Assert.False(Physics.Raycast(DownOnto(expected - new Vector3(10f, 0f, 1f)), out _));
        }
    }

    private static Ray DownOnto(Vector3 point) => new(point + new Vector3(0f, 100f, 0f), -Vector3.UnitY);

    // What a session's long run leaves behind, reached here without making two billion moves (the count only grows).
    private static void StartCountAt(TransformChanges changes, long latest)
    {
        Assert.True(latest > changes.Latest);
        typeof(ChangeLog<SceneObject>).GetProperty(nameof(ChangeLog<SceneObject>.Latest))!.SetValue(changes, latest);
    }
}
