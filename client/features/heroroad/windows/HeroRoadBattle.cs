using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

public sealed partial class HeroRoadStagePopup
{
    /// <summary>The stage window as the squad builder of the hero builder: a monster fight at the map's centre, with nothing to pay.</summary>
    public sealed class HeroRoadBattle(HeroRoadStagePopup owner) : IHeroSqaudBuilder
    {
        public HeroRoadStagePopup Owner => owner;

        public bool EnsureTargetHex(Hex hex) => true;

        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
        {
            iBuilder = this,
            IsBattle = true,
            IsPvE = true,
            Hex = Hex.Center,
            ThumbNailPath = string.Empty,
        };

        /// <summary>The stage fights from its own window: choosing the heroes only closes the hero builder.</summary>
        public void PlayAttackCommand() => owner.PlayCommand<Client.HeroRoadBattle>(null, null, owner.ParameterCenter.Tile, owner.ParameterCenter.MyUser, 0L);
    }
}
