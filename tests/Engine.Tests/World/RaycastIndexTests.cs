using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

/// <summary>Ray casts through the collider index against a plain scan of the enabled colliders, on seeded random scenes.</summary>
public sealed class RaycastIndexTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<BoxCollider> _enabledOrder = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 400)]
    [InlineData(3, 2000)]
    public void Casts_through_the_index_find_what_a_scan_finds_in_the_same_order(int seed, int colliders)
    {
        var random = new Random(seed);
        var groups = Enumerable.Range(0, 8).Select(i => new SceneObject("group " + i) { Position = RandomPoint(random, 40f) }).ToList();
        for (var i = 0; i < colliders; i++)
        {
            var parent = random.Next(3) == 0 ? groups[random.Next(groups.Count)] : null;
            var box = new SceneObject("box " + i, parent)
            {
                LocalPosition = RandomPoint(random, 50f),
                LocalRotation = Euler.ToRotation(new Vector3(random.Next(4) * 30f, random.Next(12) * 30f, 0f)),
                Layer = random.Next(3),
            }.AddComponent<BoxCollider>();
            box.Size = random.Next(5) == 0 ? new Vector3(3f, 0f, 3f) : new Vector3(1f + random.NextSingle() * 3f);
            _enabledOrder.Add(box);
        }

        // Ties: twins in the same place, the later enabled first.
        for (var i = 0; i < 5; i++)
        {
            var twin = new SceneObject("twin " + i) { Position = _enabledOrder[i].SceneObject.Position, Rotation = _enabledOrder[i].SceneObject.Rotation, Layer = _enabledOrder[i].SceneObject.Layer }.AddComponent<BoxCollider>();
            twin.Size = _enabledOrder[i].Size;
            _enabledOrder.Add(twin);
        }

        CompareRays(random);

        // Changes after the index was built: moves (of parents too), resizes, disabling and enabling again.
        foreach (var group in groups)
        {
            group.Position += RandomPoint(random, 10f);
        }

        for (var i = 0; i < colliders / 10; i++)
        {
            var box = _enabledOrder[random.Next(_enabledOrder.Count)];
            switch (random.Next(3))
            {
                case 0:
                    box.SceneObject.LocalPosition = RandomPoint(random, 50f);
                    break;
                case 1:
                    box.Size = new Vector3(random.NextSingle() * 4f);
                    break;
                default:
                    box.Enabled = false;
                    _enabledOrder.Remove(box);
                    if (random.Next(2) == 0)
                    {
                        box.Enabled = true;
                        _enabledOrder.Add(box);
                    }

                    break;
            }
        }

        CompareRays(random);
    }

    // The index visits only what moved while the changes since its last query fit in its log, and walks everything
    // once they do not, once an object holds two of its entries, or once what hangs under the moved objects
    // outnumbers the entries (a chain of objects without an entry above the parent's boxes: with 42 the walk visits
    // as many objects as there are entries, with 43 one more, and the rest is found by the walk over all).
    [Theory]
    [InlineData(4, 3, false, 0)]
    [InlineData(5, 3000, false, 0)]
    [InlineData(6, 3, true, 0)]
    [InlineData(7, 3, false, 42)]
    [InlineData(8, 3, false, 43)]
    [InlineData(9, 3, false, 500)]
    [InlineData(10, 13, false, 0)]
    [InlineData(11, 14, false, 0)]
    public void Moves_between_casts_are_found_however_many_there_were(int seed, int moves, bool twoOnOneObject, int bareUnderParent)
    {
        var random = new Random(seed);
        var parent = new SceneObject("parent");
        var bare = parent;
        for (var i = 0; i < bareUnderParent; i++)
        {
            bare = new SceneObject("bare " + i, bare);
        }

        for (var i = 0; i < 60; i++)
        {
            var box = new SceneObject("box " + i, i % 4 == 0 ? bare : null) { LocalPosition = RandomPoint(random, 50f) }.AddComponent<BoxCollider>();
            _enabledOrder.Add(box);
        }

        if (twoOnOneObject)
        {
            var second = _enabledOrder[1].SceneObject.AddComponent<BoxCollider>();
            second.Size = new Vector3(4f);
            _enabledOrder.Add(second);
        }

        var camera = new SceneObject("camera");
        CompareRays(random);

        for (var i = 0; i < moves; i++)
        {
            camera.Position = RandomPoint(random, 10f);
        }

        parent.Position += new Vector3(7f, 0f, -5f);
        _enabledOrder[1].SceneObject.LocalPosition = RandomPoint(random, 50f);
        for (var i = 0; i < moves; i++)
        {
            camera.Position = RandomPoint(random, 10f);
        }

        CompareRays(random);
        var moved = _enabledOrder[1].SceneObject.Position;
        var down = new Ray(moved + new Vector3(0f, 100f, 0f), -Vector3.UnitY);
        Assert.Equal(Scan(down, float.PositiveInfinity, Physics.AllLayers).Select(h => h.Collider), Physics.RaycastAll(down, float.PositiveInfinity, Physics.AllLayers).Select(h => h.Collider));
    }

    // A crowd bound a few colliders a frame: what joined since the last full build gets a tree of its own, and the
    // whole is built again only once that outgrows the rest (or the disabled pass their share), not at every eighth.
    [Theory]
    [InlineData(10, 100, 20, 20, 3, 0)]
    [InlineData(11, 600, 40, 10, 1, 1)]
    [InlineData(12, 40, 1, 300, 3, 1)]
    public void A_growing_world_is_built_whole_about_once_a_doubling(int seed, int start, int batch, int batches, int fullBuilds, int fullBuildsAfterChurn)
    {
        var random = new Random(seed);
        var index = Collider.EnabledInWorld;
        for (var i = 0; i < start; i++)
        {
            Enable(random);
        }

        CompareRays(random, 20);
        Grow(random, batch, batches);
        Assert.Equal(fullBuilds, index.FullBuilds);

        // Disabled, moved and enabled again in either tree, then grown again from there.
        for (var i = 0; i < 6; i++)
        {
            var box = _enabledOrder[random.Next(_enabledOrder.Count)];
            box.Enabled = false;
            _enabledOrder.Remove(box);
            _enabledOrder[random.Next(_enabledOrder.Count)].SceneObject.LocalPosition = RandomPoint(random, 50f);
            if (i % 2 == 0)
            {
                box.Enabled = true;
                _enabledOrder.Add(box);
            }
        }

        CompareRays(random, 20);
        Grow(random, batch, batches);
        Assert.Equal(fullBuilds + fullBuildsAfterChurn, index.FullBuilds);
    }

    // Past the slack (32 here) the joined get their own tree while they number no more than the built, and the
    // disabled no more than half the slack.
    [Theory]
    [InlineData(40, 0, 40, 1)]
    [InlineData(40, 0, 41, 2)]
    [InlineData(256, 16, 17, 1)]
    [InlineData(256, 17, 16, 2)]
    public void The_whole_is_built_again_once_the_joined_outnumber_it_or_the_disabled_pass_half_the_slack(int start, int disabled, int enabled, int fullBuilds)
    {
        var random = new Random(start + disabled);
        for (var i = 0; i < start; i++)
        {
            Enable(random);
        }

        CompareRays(random, 20);
        for (var i = 0; i < disabled; i++)
        {
            var box = _enabledOrder[random.Next(_enabledOrder.Count)];
            box.Enabled = false;
            _enabledOrder.Remove(box);
        }

        for (var i = 0; i < enabled; i++)
        {
            Enable(random);
        }

        CompareRays(random, 50);
        Assert.Equal(fullBuilds, Collider.EnabledInWorld.FullBuilds);
    }

    // A batch switched off at once, within half the slack (32 here, so the tree is kept), up to the slack and past it, then some of it switched on again and moved
    // before the next cast, and the same again from there. With a second collider on one object, that object's
    // entries are among those switched off. After each step the casts find what a scan finds, and so do they after a
    // few moves, which the index follows object by object.
    [Theory]
    [InlineData(10, false)]
    [InlineData(32, false)]
    [InlineData(33, false)]
    [InlineData(200, false)]
    [InlineData(33, true)]
    [InlineData(200, true)]
    public void Casts_after_a_batch_is_switched_off_find_what_a_scan_finds(int batch, bool twoOnOneObject)
    {
        var random = new Random(batch + (twoOnOneObject ? 1000 : 0));
        for (var i = 0; i < 256; i++)
        {
            Enable(random);
        }

        if (twoOnOneObject)
        {
            var second = _enabledOrder[3].SceneObject.AddComponent<BoxCollider>();
            second.Size = new Vector3(5f);
            _enabledOrder.Add(second);
        }

        CompareRays(random, 20);
        for (var step = 0; step < 2; step++)
        {
            var off = _enabledOrder.Take(batch).ToList();
            foreach (var box in off)
            {
                box.Enabled = false;
                _enabledOrder.Remove(box);
            }

            for (var i = 0; i < off.Count; i += 3)
            {
                off[i].Enabled = true;
                _enabledOrder.Add(off[i]);
                off[i].SceneObject.LocalPosition = RandomPoint(random, 50f);
            }

            _enabledOrder[random.Next(_enabledOrder.Count)].SceneObject.LocalPosition = RandomPoint(random, 50f);
            CompareRays(random, 50);

            for (var i = 0; i < 3; i++)
            {
                _enabledOrder[random.Next(_enabledOrder.Count)].SceneObject.LocalPosition = RandomPoint(random, 50f);
            }

            CompareRays(random, 50);
        }
    }

    private void Grow(Random random, int batch, int batches)
    {
        for (var b = 0; b < batches; b++)
        {
            for (var i = 0; i < batch; i++)
            {
                Enable(random);
            }

            CompareRays(random, 20);
        }
    }

    private void Enable(Random random)
    {
        var box = new SceneObject("box " + _enabledOrder.Count) { LocalPosition = RandomPoint(random, 50f) }.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f + random.NextSingle() * 3f);
        _enabledOrder.Add(box);
    }

    private static Vector3 RandomPoint(Random random, float range) =>
        new((random.NextSingle() - 0.5f) * 2f * range, (random.NextSingle() - 0.5f) * range, (random.NextSingle() - 0.5f) * 2f * range);

    private void CompareRays(Random random, int rays = 200)
    {
        for (var i = 0; i < rays; i++)
        {
            var origin = RandomPoint(random, 80f) + new Vector3(0f, 60f, 0f);
            var target = RandomPoint(random, 50f);
            var ray = new Ray(origin, target - origin);
            var maxDistance = random.Next(4) == 0 ? 60f + random.NextSingle() * 40f : float.PositiveInfinity;
            var mask = random.Next(3) == 0 ? 1 << random.Next(3) : Physics.AllLayers;

            var expected = Scan(ray, maxDistance, mask);
            var all = Physics.RaycastAll(ray, maxDistance, mask);
            var found = Physics.Raycast(ray, out var hit, maxDistance, mask);

            Assert.Equal(expected.Select(h => h.Collider), all.Select(h => h.Collider));
            Assert.Equal(expected.Count > 0, found);
            if (found)
            {
                Assert.Same(expected[0].Collider, hit.Collider);
                Assert.Equal(expected[0].Distance, hit.Distance);
            }
        }
    }

    /// <summary>Every enabled collider in the order it was enabled, nearest first, ties kept in that order.</summary>
    private List<(Collider Collider, float Distance)> Scan(Ray ray, float maxDistance, int mask)
    {
        var hits = new List<(Collider, float)>();
        foreach (var collider in _enabledOrder)
        {
            if ((mask & (1 << collider.SceneObject.Layer)) != 0 && collider.Intersect(ray, out var distance, out _) && distance <= maxDistance)
            {
                hits.Add((collider, distance));
            }
        }

        return [.. hits.OrderBy(h => h.Item2)];
    }
}
