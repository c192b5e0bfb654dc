using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.App.Catalogue;

/// <summary>The developers' sample windows over the sample player, and the reward box's burst of item icons.</summary>
public static class DevToolsSample
{
    private const int Icons = 15;

    [CatalogueEntry("Developer: list a row a frame", Order = 501)]
    public static SceneObject Tovrin(RectTransform area) => SamplePlayerScene.CreateWindow<ClientOlympiadTovrin>(area, nameof(ClientOlympiadTovrin));

    [CatalogueEntry("Developer: list within a budget", Order = 502)]
    public static SceneObject Kelbar(RectTransform area) => SamplePlayerScene.CreateWindow<ClientOlympiadKelbar>(area, nameof(ClientOlympiadKelbar));

    [CatalogueEntry("Developer: recycling item list", Order = 503)]
    public static SceneObject Pellor(RectTransform area) => SamplePlayerScene.CreateWindow<ClientOlympiadPellor>(area, nameof(ClientOlympiadPellor));

    /// <summary>The box in the middle with the food target at the top left and the wood target at the top right; it opens once by itself.</summary>
    [CatalogueEntry("Developer: reward box burst", Order = 504)]
    public static SceneObject ItemBurst(RectTransform area)
    {
        var root = UiFactory.CreateStretched("item_creator", area.SceneObject).SceneObject;
        var food = UiFactory.CreateImage("position_food", root, new Color(0.85f, 0.7f, 0.3f), new Vector2(90f), new Vector2(-300f, 220f));
        var wood = UiFactory.CreateImage("position_wood", root, new Color(0.55f, 0.38f, 0.2f), new Vector2(90f), new Vector2(300f, 220f));
        food.SceneObject.AddComponent<Engine.Animation.Animator>();
        wood.SceneObject.AddComponent<Engine.Animation.Animator>();
        var box = UiFactory.CreateButton("reward_box", root, "Open the box", new Vector2(220f, 90f), new Vector2(0f, -120f));
        box.SceneObject.AddComponent<Engine.Animation.Animator>();
        var creator = root.AddComponent<ItemCreator>();
        creator.Reward = box;
        creator.PositionFood = food.SceneObject;
        creator.PositionWood = wood.SceneObject;
        creator.Foods = IconsOf(root, "food", new Color(0.95f, 0.8f, 0.35f));
        creator.Woods = IconsOf(root, "wood", new Color(0.6f, 0.42f, 0.25f));
        box.OnClick.AddListener(creator.OnClickBox);
        // Opened by itself every cycle, the first time after the scene's first frame has hidden the icons.
        creator.InvokeRepeating(nameof(ItemCreator.OnClickBox), 0.2f, 3.2f);
        return root;
    }

    private static Item[] IconsOf(SceneObject root, string name, Color color) =>
        [.. Enumerable.Range(0, Icons).Select(i =>
        {
            var icon = UiFactory.CreateImage(name + "_" + i, root, color, new Vector2(34f), new Vector2(0f, -120f)).SceneObject;
            icon.AddComponent<NewBehaviourScript>();
            return icon.AddComponent<Item>();
        })];
}
