/*
 * Writes the resource amounts of one march's record into their labels. Setting HeroSquad redraws
 * at once, and OnUpdate redraws later, so the amounts follow the record; without a record the
 * labels keep their last text.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What a cart coming to the player carries: its four resources.</summary>
public sealed class TransportInfoEntry : SubUiBehaviour, IMarchBlock
{
    /// <summary>
    /// WatchtowerTemplates.Load pairs its captions with this list by index, so both must keep the
    /// same order.
    /// </summary>
    public static readonly (ResourceType Resource, string Text)[] Loads =
    [
        (ResourceType.Food, "sys_food_txt"), (ResourceType.Wood, "sys_wood_txt"), (ResourceType.Stone, "sys_stone_txt"), (ResourceType.Iron, "sys_iron_txt"),
    ];

    private HeroSquad? _heroSquad;

    public HeroSquad? HeroSquad
    {
        get => _heroSquad;
        set
        {
            _heroSquad = value;
            Redraw();
        }
    }

    public long LeaderInstanceId => 0;

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (_heroSquad?.Record is not { } record)
        {
            return;
        }

        foreach (var (resource, text) in Loads)
        {
            // Iron is the default arm, so a resource added to Loads without its own arm would show
            // the iron amount.
            var quantity = resource switch
            {
                ResourceType.Food => record.ResourceFood,
                ResourceType.Wood => record.ResourceWood,
                ResourceType.Stone => record.ResourceStone,
                _ => record.ResourceIron,
            };
            SetLabelQuantity(text, quantity);
        }
    }
}
