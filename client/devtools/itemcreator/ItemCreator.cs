/*
 * Plays the reward burst in steps set off by one click. OnClickBox triggers the box animation and
 * schedules the rest by delay: CreateItems at 0.4 s, Get at 1.4 s and Reset at 3 s. CreateItems
 * launches the icons, and each Item then moves and hides itself. An icon travels for about 0.7 to
 * 1.2 s, so it arrives some 1.1 to 1.6 s after the click, around the time Get makes the targets
 * react.
 */
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.UI.Controls;

namespace Varnis.Client;

/// <summary>
/// The reward-box animation test: a click on the box bursts food and wood icons out of it, which hang around the
/// box for a moment and fly to their targets while the box and the targets play their states.
/// </summary>
public sealed class ItemCreator : Behaviour
{
    public const string GetTrigger = "get";
    public const string InputTrigger = "input";
    public const string StayTrigger = "stay";
    public const int FoodCount = 13;
    public const int WoodCount = 12;

    private Item[] foods = [];
    private Item[] woods = [];
    private SceneObject? positionFood;
    private SceneObject? positionWood;
    private SceneObject? positionIven;
    private SceneObject? positionPower;

    public Item[] Foods
    {
        get => foods;
        set => foods = value;
    }

    public Item[] Woods
    {
        get => woods;
        set => woods = value;
    }

    public SceneObject? PositionFood
    {
        get => positionFood;
        set => positionFood = value;
    }

    public SceneObject? PositionWood
    {
        get => positionWood;
        set => positionWood = value;
    }

    public Button? Reward { get; set; }

    public SceneObject? PositionIven
    {
        get => positionIven;
        set => positionIven = value;
    }

    public SceneObject? PositionPower
    {
        get => positionPower;
        set => positionPower = value;
    }

    /// <summary>The first <paramref name="count"/> − 1 items, or all of a shorter list.</summary>
    public static IEnumerable<Item> GetItem(IEnumerable<Item> items, int count)
    {
        var number = 0;
        foreach (var item in items)
        {
            // Counts before it yields, so the item numbered count ends the loop: FoodCount 13
            // launches at most 12 icons and WoodCount 12 at most 11. A count of 1 or less gives
            // none.
            if (++number >= count)
            {
                yield break;
            }

            yield return item;
        }
    }

    public void OnClickBox()
    {
        // The delays set the order, not the lines. The calls go by method name, so the three
        // methods have to stay without parameters.
        Invoke(nameof(Reset), 3f);
        Invoke(nameof(CreateItems), 0.4f);
        Invoke(nameof(Get), 1.4f);
        BoxAnimator?.SetTrigger(GetTrigger);
    }

    public void CreateItems()
    {
        // Clears a trigger the animator has not used yet, so that it can't open the box again
        // later.
        BoxAnimator?.ResetTrigger(GetTrigger);
        var start = Reward?.SceneObject.Position ?? default;
        // With no target object the icons fly back to where they started.
        Launch(GetItem(Foods, FoodCount), start, PositionFood?.Position ?? start);
        Launch(GetItem(Woods, WoodCount), start, PositionWood?.Position ?? start);
    }

    public void Get()
    {
        PositionFood?.GetComponent<Animator>()?.SetTrigger(InputTrigger);
        PositionWood?.GetComponent<Animator>()?.SetTrigger(InputTrigger);
    }

    public void Reset()
    {
        foreach (var food in Foods)
        {
            food.SceneObject.SetActive(false);
        }

        Reward?.SceneObject.SetActive(true);
        BoxAnimator?.SetTrigger(StayTrigger);
    }

    /// <summary>
    /// Hides the icons until a launch, since an Item has no path or flight time before its Get.
    /// </summary>
    protected override void Start()
    {
        foreach (var item in Foods.Concat(Woods))
        {
            item.SceneObject.SetActive(false);
        }
    }

    private Animator? BoxAnimator => Reward?.SceneObject.GetComponent<Animator>();

    private static void Launch(IEnumerable<Item> items, System.Numerics.Vector3 start, System.Numerics.Vector3 target)
    {
        // GetItem is lazy; the list runs it once and gives both loops the same icons.
        var launched = items.ToList();
        foreach (var item in launched)
        {
            item.SceneObject.SetActive(true);
        }

        foreach (var item in launched)
        {
            var distance = MyRandom.Range(30, 80);
            var angle = MyRandom.Range(0f, 360f);
            var radians = angle * (MathF.PI / 180f);
            // Picks a point on a circle around a centre 15 above the box. With distance 50, angle
            // 0 gives an offset of (50, 15) and angle 90 gives (0, 65). The angle also goes to
            // Item.Get, where it adds up to 0.1 s of flight and so spreads the arrivals.
            var stopover = start + new System.Numerics.Vector3(MathF.Cos(radians) * distance, (MathF.Sin(radians) * distance) + 15f, 0f);
            item.Get(start, stopover, target, angle);
        }
    }
}
