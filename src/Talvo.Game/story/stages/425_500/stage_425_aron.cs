/*
 * Scripts a dream in which Aron and the wolf share the right side. The opening calls are undone at
 * the end: friend 4 shown and hidden, dream_kundu called with 1 and then 2. The wolf speaks in
 * cyan, so Aron's next line sets white() explicitly.
 */
namespace Talvo.Game;

/// <summary>The hero dreams of Aron and his wolf.</summary>
sealed class stage_425_aron() : story_event(stage: 425)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(player_act.sad_music_on, alpha(aron, 1), call(npc_script.npc_friend_show_right, 4), call(event_script.dream_kundu, 1), hero_halts)
            .after_next(npc_script.npc_wolf_show_right_2),
        right("aron", talk_3).paused(),
        right("aron", talk_3),
        left("player", talk_2).centred().white(),
        right("aron", talk_2),
        right("aron", talk_3),
        right("wolf", talk_1).cyan().before(pose(wolf, "attack_2", "idle")),
        right("aron", talk_3).white(),
        left("player", talk_1).centred().white().before(call(npc_script.npc_friend_obj_go_right_and_hide, 4)).after_next(npc_script.npc_wolf_obj_go_right_and_hide),
        left("player", talk_1).centred().white().before(call(event_script.dream_kundu, 2)),
    ];
}
