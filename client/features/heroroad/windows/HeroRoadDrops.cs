using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The hero-road window's drop tokens: made once per kind from the window's token template on demand, launched from
/// a battle towards the chapter-reward box, stepped every frame, and back in the pool when they end (or when the
/// window closes). Kept as long as the window.
/// </summary>
public sealed class HeroRoadDrops(SceneObject template, SceneObject flightRoot, SceneObject poolRoot)
{
    private static readonly string[] KindChildren = ["silver", "exp", "vip"];

    // Each kind's face, in the order of the kinds.
    private static readonly string[] KindPictures = ["icon/point/hero_coin", "stackable/hero_exp/hero_exp_01", "icon/point/vip"];

    private readonly List<DroppingItem> _dropItems = [];
    private readonly List<DroppingItem> _pooledDropItems = [];

    public IReadOnlyList<DroppingItem> InFlight => _dropItems;

    public IReadOnlyList<DroppingItem> Pooled => _pooledDropItems;

    /// <summary>One in twenty a VIP token, one in ten an experience token, else silver.</summary>
    public static DropItemType KindOf(int roll) => roll < 5 ? DropItemType.HeroVip : roll < 15 ? DropItemType.HeroExp : DropItemType.HeroSilver;

    /// <summary>Launches a token from near <paramref name="center"/> towards <paramref name="box"/>.</summary>
    public DroppingItem CreateItem(Vector3 center, Vector3 box, float now, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var type = KindOf(random.Next(100));
        var token = _pooledDropItems.FirstOrDefault(pooled => pooled.Type == type) ?? Make(type);
        var angle = random.Next(360);
        var radius = random.Next(5);
        var bounces = random.Next(3, 6);
        var radians = float.DegreesToRadians(angle);
        var start = center + new Vector3(radius * MathF.Cos(radians), radius * MathF.Sin(radians), 0f);
        _pooledDropItems.Remove(token);
        _dropItems.Add(token);
        token.Obj.SetParent(flightRoot, worldPositionStays: false);
        token.Obj.SetActive(true);
        token.Set(start, box, 7f * bounces, angle, bounces, now, random);
        return token;
    }

    /// <summary>One frame: steps every token, tells the arrived ones whether the box is full, and pools the ended ones.</summary>
    public void Step(float now, bool boxFull)
    {
        for (var i = _dropItems.Count - 1; i >= 0; i--)
        {
            var token = _dropItems[i];
            token.Step(now);
            if (token.Arrived)
            {
                if (boxFull)
                {
                    token.SetFull(now);
                }
                else
                {
                    token.SetGetItem(now);
                }
            }

            if (token.IsEnd)
            {
                DeleteDropItem(token);
            }
        }
    }

    public void ResetDropItem()
    {
        for (var i = _dropItems.Count - 1; i >= 0; i--)
        {
            DeleteDropItem(_dropItems[i]);
        }
    }

    private void DeleteDropItem(DroppingItem token)
    {
        _dropItems.Remove(token);
        token.Obj.SetParent(poolRoot, worldPositionStays: false);
        token.Obj.SetActive(false);
        _pooledDropItems.Add(token);
    }

    private DroppingItem Make(DropItemType type)
    {
        var made = SceneObject.Instantiate(template, poolRoot);
        made.Name = type.ToString();
        made.SetActive(false);
        for (var i = 0; i < KindChildren.Length; i++)
        {
            made.Find(KindChildren[i])?.SetActive(i == (int)type);
        }

        if (made.Find(KindChildren[(int)type])?.GetComponent<Image>() is { } face)
        {
            ImageLoader.Required.SetImage(KindPictures[(int)type], face);
        }

        var token = new DroppingItem(type, made);
        _pooledDropItems.Add(token);
        return token;
    }
}
