using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The heroes a march carries: its captain, found by unit key, and the owner's heroes placed in its division.
/// It holds its march and nothing else, so it is a value made at each ask: a reply's crowd keeps none, and a march
/// made long ago is given no young object to point at.
/// </summary>
public readonly struct HeroSquadHeroCenter(HeroSquad owner)
{
    public Hero? Leader => Heroes?.FindByUnitDataKey(owner.Record.LeaderHeroDataKey);

    /// <summary>The owner's heroes whose division is the march's own division; none while the march has no division.</summary>
    public IEnumerable<Hero> All
    {
        get
        {
            if (Heroes is not { } heroes || owner.DivisionCenter.Active is not { } division)
            {
                return [];
            }

            return heroes.FindAllByHeroSquadInstanceId(owner.Record.UserInstanceId, division.Record.InstanceId);
        }
    }

    public UnitData? LeaderData => DataManager.Required.DataCaches.Unit.Find(owner.Record.LeaderHeroDataKey);

    public bool IsRanged => Leader?.IsRanged ?? false;

    /// <summary>One of the captain's three talk lines by index (0 to 2); any other index or a missing row gives the empty text.</summary>
    public string GetLeaderTalkString(int index)
    {
        if (LeaderData is not { } data || DataManager.Required.DataCaches.UnitTalkString.Find(data.TalkStringKey) is not { } talk)
        {
            return string.Empty;
        }

        return index switch
        {
            0 => talk.Talk1,
            1 => talk.Talk2,
            2 => talk.Talk3,
            _ => string.Empty,
        };
    }

    /// <summary>One of the captain's talk lines, each with the same chance.</summary>
    public string LeaderRandomTalkString
    {
        get
        {
            if (Leader?.Data is not { } data || DataManager.Required.DataCaches.UnitTalkString.Find(data.TalkStringKey) is not { } talk)
            {
                return string.Empty;
            }

            return MyRandom.Range(0, 3) switch
            {
                0 => talk.Talk1,
                1 => talk.Talk2,
                _ => talk.Talk3,
            };
        }
    }

    private static HeroManager? Heroes => GameManager.Required.Managers.HeroManager;
}
