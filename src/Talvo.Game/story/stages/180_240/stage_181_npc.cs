/*
 * Scripts a stage 181 talk between a villager on the right and the party on the left, with a
 * costume gift as a step between two lines.
 */
namespace Talvo.Game;

/// <summary>A rescued villager hands over armour that he found at the wolf tribe's grave.</summary>
sealed class stage_181_npc() : war_event(stage: 181)
{
    /// <summary>
    /// turn(hero) is given no direction, and four steps call it, so adding or dropping one can
    /// change which way the hero faces in later lines.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("people", talk_1).paused().before(npc_script.npc_extra_show_right, hero_halts),
        left("player", talk_3).paused().centred().white(),
        right("people", talk_2),
        costume_gift(6, seconds: 3),
        left("player", talk_3).centred(),
        left("aron", talk_2).cyan().before(turn(hero)),
        left("aron", talk_1).cyan(),
        right("people", talk_2).before(turn(hero)),
        left("aron", talk_2).cyan(),
        left("player", talk_3).centred().white().before(turn(hero)),
        left("aron", talk_2).cyan(),
        left("player", talk_1).centred().white(),
        right("people", talk_3).before(turn(hero)),
    ];
}
