/*
 * Builds stage 45 in two halves around Chaos's exit. In the first, Duncan, who is friend 3, speaks
 * from the left in cyan, and his opening line moves him with go_right_player_front. In the second
 * he speaks from the right in white, while Robin and the player hold the left.
 */
namespace Talvo.Game;

/// <summary>Duncan faces down Chaos, and lets slip that Robin is the prince.</summary>
sealed class stage_045_king_boss() : story_event(stage: 45)
{
    /// <summary>
    /// The two turn(hero) calls frame the talk between the player and Robin: one before the
    /// player's first line to him, one before Duncan speaks again.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).white().centred().paused().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_2).paused(),
        left("player", talk_1).white().centred(),
        left("duncan", talk_3).cyan().before(call(npc_script.npc_friend_obj_go_right_player_front, 3)),
        left("player", talk_1).white().centred(),
        right("king_boss", talk_3),
        left("duncan", talk_2).cyan().centred(),
        right("king_boss", talk_2),
        right("king_boss", talk_2),
        right("king_boss", talk_3).before(npc_script.npc_boss_king_obj_go_right_and_hide),

        // Chaos is gone, and Duncan turns to the party.
        right("duncan", talk_2).white().before(call(npc_script.npc_friend_show_left, 3)),
        right("duncan", talk_2).white().before(call(npc_script.npc_friend_show_left, 3)),
        left("player", talk_3).white().centred().before(turn(hero)),
        left("robin", talk_2).cyan(),
        left("player", talk_3).white().centred(),
        left("robin", talk_2).cyan(),
        right("duncan", talk_2).white().before(turn(hero)),
        right("duncan", talk_2).white(),
        left("robin", talk_2).cyan(),
        left("player", talk_3).white().centred(),
    ];
}
