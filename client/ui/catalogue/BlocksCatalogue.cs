/*
 * Builds a catalogue sheet of the display blocks and fills it with sample data. Blocks creates the
 * root, registers and instantiates the sheet template, makes sure a text system and a data manager
 * exist, and hands both to BlocksSample. That component checks each frame until both are loaded
 * and then runs Fill once, which finds the blocks by type or by the names Sheet gave them. Sheet
 * and Fill therefore have to agree on names, and Fill must not run before the tables are in.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Every display block and widget, filled from the built-in sample tables once they are loaded: hero portraits, the
/// march set and the skills, troops, traps and gems, item slots of each form, gear, and the number widgets. A tap on
/// an item slot opens the tooltip (the first one shows it at once); the last button plays the stat change lines of
/// the sample gear.
/// </summary>
public static class BlocksCatalogue
{
    public const string Path = UiSystem.RootPath + "/catalogue/blocks_sample";

    // The sheet is laid out for a larger area and shown scaled down, so every block keeps the size it has in windows.
    private const float Scale = 0.75f;
    private static readonly Vector2 SheetSize = new(1340f, 840f);

    [CatalogueEntry("Blocks", Order = 340)]
    public static SceneObject Blocks(RectTransform area)
    {
        var root = UiFactory.CreateStretched("Blocks", area.SceneObject).SceneObject;
        var registry = UiRoot.CreateIn(root);
        TemplateRegistry.Register(Path, Sheet);
        var sheet = TemplateRegistry.Instantiate(Path, root)!;
        // As the first sibling the sheet lies behind whatever else the root holds, so tooltips and
        // windows open over it.
        sheet.SetAsFirstSibling();
        sheet.LocalScale = new Vector3(Scale, Scale, 1f);
        // A text system that already runs is reused and imported just when it isn't loaded yet;
        // the table is mirrored before the import.
        var texts = StandIn.Real(LocaleStringSystem.Instance) ?? new SceneObject(nameof(LocaleStringSystem), root).AddComponent<LocaleStringSystem>();
        if (!texts.Loaded)
        {
            TextsCatalogue.MirrorDownloadableTable(Configuration.LocaleName);
            texts.Import();
        }

        var data = StandIn.Real(DataManager.Instance);
        // An existing manager isn't imported again even if it is still loading, because
        // BlocksSample waits for its Loaded flag anyway.
        if (data is null)
        {
            data = new SceneObject(nameof(DataManager), root).AddComponent<DataManager>();
            data.Import();
        }

        sheet.AddComponent<BlocksSample>().Wait(texts, data, () => Fill(sheet, registry));
        return root;
    }

    private static void Sheet(ObjectBuilder b)
    {
        b.Size(SheetSize).Anchor(new Vector2(0.5f, 0.5f)).ColumnLayout(10f, adjust: column =>
        {
            column.ChildAlignment = TextAnchor.UpperLeft;
            column.ChildForceExpandHeight = false;
            column.ChildControlHeight = false;
        });
        // The hero set holds three small portraits of its own, so the single one has to stay ahead
        // of it: Fill takes the first small portrait in the tree.
        Section(b, "Heroes: large, medium, small and enemy portraits; a march of one captain and its hero types", BlockTemplates.LargeHero.Y, r => r
            .Template(BlockTemplates.Path<BaseHeroSlotLarge>())
            .Template(BlockTemplates.Path<BaseHeroSlotMedium>())
            .Template(BlockTemplates.Path<BaseHeroSlotSmall>())
            .Template(BlockTemplates.Path<EnemySlotMedium>())
            .Template(BlockTemplates.Path<BaseHeroSet>(), s => s.Layout(3f * (BlockTemplates.SmallHero.X + UiLook.Gap), BlockTemplates.SmallHero.Y + 40f)));
        // Blocks that occur more than once get names for Fill to look them up by. The icons need
        // them for another reason too: the skill set ahead of them contains icons of the same
        // type, which a search by type would find first.
        Section(b, "Captain skills, icons (lit and not yet), troop and trap slots, gems (level 3 and level 0), an alliance mark, a lord thumbnail", 112f, r => r
            .Template(BlockTemplates.Path<BaseSkillSet>(), s => s.Layout(3f * 104f, 104f))
            .Template(BlockTemplates.Path<BaseIcon>(), s => s.Object.Name = "icon_on")
            .Template(BlockTemplates.Path<BaseIcon>(), s => s.Object.Name = "icon_off")
            .Template(BlockTemplates.Path<BaseTroopSlot>(), s => s.Object.Name = "troop")
            .Template(BlockTemplates.Path<BaseTroopSlot>(), s => s.Object.Name = "troop_trap")
            .Template(BlockTemplates.Path<BaseTrapSlot>())
            .Template(BlockTemplates.Path<BaseGemSlot>(), s => s.Object.Name = "gem")
            .Template(BlockTemplates.Path<BaseGemSlot>(), s => s.Object.Name = "gem_bare")
            .Template(BlockTemplates.Path<BaseAllianceMark>())
            .Template(BlockTemplates.Path<BaseLordThumbnail>()));
        Section(b, "Item slots: an owned item, item rows, a point, a troop, gear, an alliance box, a reward, a received reward, a shop product (tap one)", 112f, r =>
        {
            for (var i = 0; i < 9; i++)
            {
                // The names run from slot_0 to slot_8 and FillSlots looks up the same nine, so the
                // two counts have to change together.
                r.Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Object.Name = "slot_" + i);
            }
        });
        Section(b, "Lord gear (owned +3, not owned), title cards (front and back), a coordinate link, the quantity slider", 112f, r => r
            .Template(BlockTemplates.Path<BaseLordGearSlot>(), s => s.Object.Name = "gear_owned")
            .Template(BlockTemplates.Path<BaseLordGearSlot>(), s => s.Object.Name = "gear_missing")
            .Template(BlockTemplates.Path<BaseCard>(), s => s.Object.Name = "card_front")
            .Template(BlockTemplates.Path<BaseCard>(), s => s.Object.Name = "card_back")
            .Template(BlockTemplates.Path<BaseCoordinateLink>())
            .Template(BlockTemplates.Path<BaseQuantitySlider>()));
        Section(b, "Numbers in full and cut down, a counter, a count-up, a cool-down, a three-look button", 60f, r => r
            .Label("number_full", string.Empty, t => t.Size(150f, 56f).Layout(150f, 56f).With<NumberBehaviour>(n => n.Format = NumberFormat.Full), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("number_cut", string.Empty, t => t.Size(110f, 56f).Layout(110f, 56f).With<NumberBehaviour>(), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("number_counter", string.Empty, t => t.Size(150f, 56f).Layout(150f, 56f).With<NumberCounter>(c =>
            {
                c.OutputStyle = OutputStyle.Quantity;
                c.AnimationTimeSeconds = 3f;
            }), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label("number_direction", string.Empty, t => t.Size(150f, 56f).Layout(150f, 56f).With<NumberDirection>(d => d.Duration = 2f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
            .Image("cool_timer_back", build: c => c.Size(56f, 56f).Layout(56f, 56f)
                .Image("cool_timer", build: t => t.Stretch().With<Image>(i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Radial360;
                }).With<CoolTimer>(timer => timer.CoolTime = 3f), color: UiLook.Backdrop), color: UiLook.Primary)
            .Element("multi_button", m => m.Size(190f, 56f).Layout(190f, 56f).With<Image>(i => i.Color = UiLook.Secondary).With<Button>()
                .Label("sys_not_ready", "Not ready", t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Label("sys_ready", "Collect", t => t.Stretch(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
                .Label("sys_completed", "Done", t => t.Stretch(), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
                .With<MultiImageButton>(button =>
                {
                    // The three labels are added to the button's object before this component, so
                    // they can be found as its children here.
                    button.NotReady = button.SceneObject.Find("sys_not_ready");
                    button.Ready = button.SceneObject.Find("sys_ready");
                    button.Completed = button.SceneObject.Find("sys_completed");
                }))
            .ActionButton("stat_change_button", "stat_change_txt", "Equip the crown", UiLook.PrimaryButton, 240f));
    }

    private static void Section(ObjectBuilder b, string caption, float height, Action<ObjectBuilder> blocks) => b
        .Label("caption", caption, t => t.Size(SheetSize.X, 30f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Row("blocks", r =>
        {
            r.Size(SheetSize.X, height);
            // The row comes with a layout group already on it, so its settings are changed
            // afterwards: blocks keep their own width and line up from the left.
            r.Object.GetComponent<Engine.UI.Layout.HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
            r.Object.GetComponent<Engine.UI.Layout.HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
            r.Object.GetComponent<Engine.UI.Layout.HorizontalLayoutGroup>()!.ChildControlWidth = false;
            blocks(r);
        }, spacing: UiLook.Gap);

    private static void Fill(SceneObject sheet, UiSystem registry)
    {
        var tables = DataManager.Required.DataCaches;
        // Without a name this returns the first T in the tree, inactive ones included, so it suits
        // types that stand on the sheet once or whose first copy is meant. A missing block isn't
        // reported here; it shows up as a null reference where it is used.
        T Block<T>(string? name = null)
            where T : Component => name is null ? sheet.GetComponentInChildren<T>(includeInactive: true)! : sheet.FindControl<T>(name)!;

        var firstSlot = FillSlots(sheet, tables);
        firstSlot.OnClick();
        // One hero feeds the large, medium and enemy portraits as well as the march, which gets a
        // list of one and so has a captain but no aides.
        var hero = new Hero(new HeroDataRecord { InstanceId = 1, Key = 101, Level = 25, StarClass = 3 }, null);
        Block<BaseHeroSlotLarge>().Set(hero);
        Block<BaseHeroSlotMedium>().Set(hero);
        Block<EnemySlotMedium>().Set(hero);
        Block<BaseHeroSet>().Set([hero]);
        var small = sheet.GetComponentsInChildren<BaseHeroSlotSmall>(includeInactive: true)[0];
        small.Set(RarityType.Legendary, TroopCategory.Rider, "aldric", 7, 5);

        // Each pair is an ability's data key and its Sp, and the instance ids become 10, 11 and
        // 12. The last pair has an Sp of 0, so the sheet covers that case too.
        var abilities = new[] { (8001L, 2), (8002L, 4), (8003L, 0) }.Select((a, i) => new HeroAbility(new HeroAbilityDataRecord { InstanceId = 10 + i, DataKey = a.Item1, HeroInstanceId = 1, Sp = a.Item2 }, null)).ToList();
        var skills = Block<BaseSkillSet>();
        for (var i = 0; i < abilities.Count; i++)
        {
            // The list counts from 0 and the entries from 1, so abilities[0] goes into
            // EntryName(1).
            skills.Find<BaseSkillEntry>(BaseSkillSet.EntryName(i + 1))!.Set(abilities[i], hero.Record.StarClass);
        }

        Block<BaseIcon>("icon_on").Set(9001);
        Block<BaseIcon>("icon_on").SetActiveIcon(true);
        Block<BaseIcon>("icon_off").Set(9002);
        Block<BaseIcon>("icon_off").SetActiveIcon(false);
        Block<BaseTroopSlot>("troop").Set(tables.Troop.Find(3003));
        // The same record goes into a troop slot, whose Set has a branch for traps, and into the
        // trap slot below. The troop slot accepts a missing record and then stays as it was.
        Block<BaseTroopSlot>("troop_trap").Set(tables.Troop.Find(30102));
        Block<BaseTrapSlot>().Set(tables.Troop.Find(30102)!);
        Block<BaseGemSlot>("gem").Set(new Gem(new GemDataRecord { InstanceId = 1, DataKey = 400301 }, null));
        Block<BaseGemSlot>("gem_bare").Set(new GemData { Key = 1, IconPath = "gem/ruby_00" });
        Block<BaseAllianceMark>().Set(new AllianceMark(new AllianceMarkDataRecord { AllianceInstanceId = 1, BannerDataKey = 1, BannerColorDataKey = 1, EmblemDataKey = 1, EmblemColorDataKey = 1 }, null));
        var crown = new LordGear(new LordGearDataRecord { InstanceId = 5, Key = 600101, EnhancedLevel = 3 }, null);
        Block<BaseLordGearSlot>("gear_owned").Set(crown);
        // The same gear key as the crown, but with no instance id or enhancement set; the
        // section's caption presents it as the gear not owned.
        Block<BaseLordGearSlot>("gear_missing").Set(new LordGear(new LordGearDataRecord { Key = 600101 }, null));
        // A data folder downloaded by an older build may lack the sample title; the cards then stay blank.
        if (tables.UserTitle.Find(800001) is { } title)
        {
            Block<BaseCard>("card_front").SetData(title, mustFront: true);
            Block<BaseCard>("card_back").SetData(title, mustFront: false);
        }

        Block<BaseCoordinateLink>().Set(new Hex(120, 455));
        Block<BaseLordThumbnail>().Set(3, "lord/thumbnail/lord_thumb_1", null);
        var slider = Block<BaseQuantitySlider>();
        // The range comes before the quantity, so 250 is set against 1 to 999 and not against
        // whatever limits the slider had earlier.
        slider.SetMinMax(1, 999);
        slider.Quantity = 250;

        Block<NumberBehaviour>("number_full").Number = 1_234_567;
        Block<NumberBehaviour>("number_cut").Number = 1_234_567;
        var counter = Block<TextLabel>("number_counter");
        counter.Text = "1.2K";
        // The text changes a second later, which gives the counter a difference to run through in
        // its 3 seconds.
        sheet.GetComponent<BlocksSample>()!.Later(1f, () => counter.Text = "3.4M");
        var direction = Block<NumberDirection>("number_direction");
        Block<TextLabel>("number_direction").Text = "12,345";
        direction.Play();
        Block<MultiImageButton>().SetStatus(MultiImageButton.Status.Ready);
        var coolDown = Block<CoolTimer>().SceneObject;
        // Switching the timer's object off and on starts it afresh. Its cool time is 3 and the
        // step repeats after 4 seconds, which leaves a second of rest in each round. The sheet's
        // own object stays active, so its Update goes on running the steps.
        void CoolDownAgain()
        {
            coolDown.SetActive(false);
            coolDown.SetActive(true);
            sheet.GetComponent<BlocksSample>()!.Later(4f, CoolDownAgain);
        }

        CoolDownAgain();
        Block<Button>("stat_change_button").OnClick.AddListener(() =>
        {
            // Open takes no arguments, so the gear key and the direction are set in static members
            // beforehand. Flipping Up makes the presses alternate between the two directions.
            UiParameterContainer.ForgeLordGearDataKey = 600101;
            StatChangeDirection.Up = !StatChangeDirection.Up;
            registry.Open<StatChangeDirection>();
        });
    }

    private static BaseStackableSlot FillSlots(SceneObject sheet, ClientDataCaches tables)
    {
        var slots = Enumerable.Range(0, 9).Select(i => sheet.FindControl<BaseStackableSlot>("slot_" + i.ToString(CultureInfo.InvariantCulture))!).ToArray();
        // The slots cover the kinds of source Set takes: an owned stack, table rows with or
        // without a quantity, and manipulators around rewards and a product. The sample tables
        // must hold the keys used here, since a missing row is not checked for.
        slots[0].Set(new Stackable(tables.Stackable.Find(200101), new StackableDataRecord { InstanceId = 1, Key = 200101, Quantity = 123_456 }, null));
        slots[1].Set(tables.Stackable.Find(230001)!, 12);
        slots[2].Set(tables.Point.Find(10002)!, 250_000, displayValue: false);
        slots[3].Set(tables.Troop.Find(3003)!, 1_200, displayValue: false);
        slots[4].Set(tables.LordGear.Find(600101)!);
        slots[5].Set(tables.AllianceBox.Find(700001)!);
        slots[6].Set(new RewardManipulator(tables.RewardRandom.Find(3)!, 1_500));
        slots[7].Set(new RewardResultManipulator(new RewardResult { Type = RewardResultType.Stackable, DataKey = 220002, PreviousQuantity = 1, Quantity = 4 }));
        slots[8].Set(new SellingManipulator(tables.Selling.Find(1)!));
        return slots[0];
    }

    /// <summary>Fills the sheet once the sample tables and texts are in, and runs the sheet's later steps.</summary>
    private sealed class BlocksSample : Behaviour
    {
        private readonly List<(float At, Action Step)> _later = [];
        private LocaleStringSystem? _texts;
        private DataManager? _data;
        private Action? _fill;
        private float _time;

        public void Wait(LocaleStringSystem texts, DataManager data, Action fill) => (_texts, _data, _fill) = (texts, data, fill);

        /// <summary>
        /// Steps are timed on the sheet's own clock: with _time at 2, a delay of 4 falls due at 6.
        /// </summary>
        public void Later(float seconds, Action step) => _later.Add((_time + seconds, step));

        protected override void Update()
        {
            _time += Engine.Timing.EngineTime.DeltaTime;
            if (_fill is { } fill && _texts is { Loaded: true } && _data is { Loaded: true })
            {
                // Cleared before the call, so the sheet is filled once even if filling throws.
                _fill = null;
                fill();
            }

            // ToList makes a copy because the loop removes entries and a step may add one through
            // Later, as the cool-down does; enumerating the list itself would throw. Steps added
            // meanwhile wait for the next Update.
            foreach (var due in _later.Where(l => l.At <= _time).ToList())
            {
                // Removed before it runs, so a step that throws isn't repeated in the next frame.
                _later.Remove(due);
                due.Step();
            }
        }
    }
}
