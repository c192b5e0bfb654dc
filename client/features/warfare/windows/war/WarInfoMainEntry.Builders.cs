/*
 * Gives the march builder window its target, display data and attack command for three ways of
 * marching out from a war row. The row makes one of these objects and plays
 * HeroSquadBuilderPopupOpener with it. The two rally joins look the rally up again through the
 * leading march on each use, so they notice when it no longer leads one. Reinforcement and the
 * stronghold join also keep values read in their constructors, and those go into the command even
 * if the target has changed since.
 */
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The march targets a war row hands to the march window: joining a castle or stronghold rally, reinforcing the attacked ally.</summary>
public sealed partial class WarInfoMainEntry
{
    /// <summary>Joins the castle rally the march leads, at its leader's castle.</summary>
    public sealed class RallyCastleJoin(HeroSquad owner) : IHeroSqaudBuilder
    {
        /// <summary>
        /// Read anew at each access and null once the march leads no rally, so each use below has
        /// to cope with null.
        /// </summary>
        private Rally? Rally => owner.RallyCenter.LeaderRally;

        public bool EnsureTargetHex(Hex hex) => EnsureRallyTarget(Rally, hex);

        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
        {
            var target = Rally?.TargetCenter.TargetUser;
            // Title, power and picture describe the target under attack, but Hex is the castle
            // tile of the rally's leader, because joiners gather there first. Without a rally the
            // fields fall back to null, 0 and Hex.NaN.
            return new HeroSqaudBuilderDisplayInfo
            {
                iBuilder = this,
                UsedEstimation = false,
                Title = target?.Name.NickNameWithAllianceCode,
                IsBattle = true,
                IsPvE = false,
                Hex = Rally?.UserCenter.Active?.CastleCenter.Active?.Record.Hex ?? Hex.NaN,
                PresentValue = target?.LordPower ?? 0,
                ActionPointCost = TempGlobalData.AttackUserApCost,
                ThumbNailPath = target?.DefaultProfilePath,
                MarchLimitCount = JoinLimit(Rally),
            };
        }

        public void PlayAttackCommand()
        {
            if (Rally is { } rally)
            {
                // The Client prefix is needed: inside this class the bare name RallyCastleJoin
                // means the builder itself, not the command.
                CommandSystem.Required.Play<Client.RallyCastleJoin>(rally, My.User);
            }
        }
    }

    /// <summary>Joins the stronghold rally the march leads; the stronghold is taken as it stood when the builder was made.</summary>
    public sealed class RallyStrongholdJoin(HeroSquad owner, Rally rally) : IHeroSqaudBuilder
    {
        /// <summary>
        /// Only these initializers read the constructor's rally; later calls go through the Rally
        /// property and may find another one or none.
        /// </summary>
        private readonly Hex _beforeTargetHex = rally.Record.TargetHex;
        private readonly long _beforeTargetInstanceId = rally.TargetInstanceId;

        private Rally? Rally => owner.RallyCenter.LeaderRally;

        public bool EnsureTargetHex(Hex hex) => EnsureRallyTarget(Rally, hex);

        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
        {
            var stronghold = Rally?.TargetCenter.TargetStronghold;
            return new HeroSqaudBuilderDisplayInfo
            {
                iBuilder = this,
                UsedEstimation = false,
                Title = stronghold?.DisplayName ?? "Not Exist",
                IsBattle = true,
                IsPvE = true,
                Hex = Rally?.UserCenter.Active?.CastleCenter.Active?.Record.Hex ?? Hex.NaN,
                PresentValue = stronghold?.Data?.Power ?? 0,
                ActionPointCost = stronghold?.Data?.ActionPointCost ?? 0,
                ThumbNailPath = stronghold?.Data?.StrongholdIconPath,
                MarchLimitCount = JoinLimit(Rally),
            };
        }

        public void PlayAttackCommand()
        {
            if (Rally is { } joined)
            {
                // Sends the rally as it is now together with the target id and tile from
                // construction.
                CommandSystem.Required.Play<Client.RallyStrongholdJoin>(joined, My.User, _beforeTargetInstanceId, _beforeTargetHex);
            }
        }
    }

    /// <summary>Reinforces the attacked ally's castle, as castle, ids and tile stood when the button was pressed.</summary>
    public sealed class Reinforcement(WarInfoMainEntry owner, User target) : IHeroSqaudBuilder
    {
        /// <summary>
        /// Without an active castle these hold null, Hex.NaN and 0, and PlayAttackCommand passes
        /// them on unchanged.
        /// </summary>
        private readonly Castle? _beforeCastle = target.CastleCenter.Active;
        private readonly Hex _beforeCastleHex = target.CastleCenter.Active?.Record.Hex ?? Hex.NaN;
        private readonly long _beforeCastleInstanceId = target.CastleCenter.Active?.Record.InstanceId ?? 0;
        private readonly long _beforeHeroSquadAllianceInstanceId = target.Record.AllianceInstanceId;

        /// <summary>
        /// Compares with the row's present rally, not with _beforeCastleHex, so it turns false once
        /// the row has no rally.
        /// </summary>
        public bool EnsureTargetHex(Hex hex) => owner.Rally is { } rally && rally.Record.TargetHex == hex;

        /// <summary>
        /// Read live, unlike the command's arguments. MarchLimitCount is the room that Reinforce
        /// asked about before opening the window.
        /// </summary>
        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
        {
            iBuilder = this,
            UsedEstimation = false,
            Title = target.Name.NickNameWithAllianceCode is { Length: > 0 } name ? name : "Not Exist",
            IsBattle = false,
            IsPvE = false,
            Hex = owner.Rally?.Record.TargetHex ?? Hex.NaN,
            PresentValue = target.LordPower,
            ActionPointCost = TempGlobalData.AttackUserApCost,
            ThumbNailPath = target.DefaultProfilePath,
            MarchLimitCount = target.Record.ReinforcementRemainQuantity,
        };

        public void PlayAttackCommand()
        {
            if (My.User is { } me)
            {
                CommandSystem.Required.ForcedPlay<CastleReinforcement>(_beforeCastle, me, _beforeCastleInstanceId, _beforeHeroSquadAllianceInstanceId, _beforeCastleHex);
            }
        }
    }
}
