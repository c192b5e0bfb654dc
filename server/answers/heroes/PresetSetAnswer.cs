using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Stores a squad preset slot: one of the player's slots, up to three distinct hero kinds the player owns, troop kinds
/// held within the stock and the march limit; anything else is refused and nothing changes.
/// </summary>
internal sealed class PresetSetAnswer : Answer<PresetSet>
{
    protected override Packet Reply(PresetSet request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            if (player.Heroes.Preset(request.PresetNumber) is not { } preset)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            var keys = request.HeroDataKeys ?? [];
            if (keys.Length > MarchCheck.MaxHeroes || keys.Distinct().Count() != keys.Length)
            {
                return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
            }

            if (keys.Any(key => player.Heroes.Heroes.All(hero => hero.Key != key)))
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            if (MarchCheck.Troops(player, request.Troops, needTroops: false) is { } refusal)
            {
                return AnswerContext.Refusal(refusal);
            }

            player.Heroes.StorePreset(request.PresetNumber, [.. keys], [.. request.Troops ?? []]);
            context.Changed(preset, preset.InstanceId);
            return new MyGameDataReply { PresetDataRecords = [preset] };
        }
    }
}
