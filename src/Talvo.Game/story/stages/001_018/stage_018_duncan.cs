/*
 * Builds stage 18's farewell, with the soldier on the right and Duncan and the player sharing the
 * left.
 */
namespace Talvo.Game;

/// <summary>The western defence is in danger, and Duncan is called back to the kingdom.</summary>
sealed class stage_018_duncan() : story_event(stage: 18)
{
    /// <summary>
    /// Friend 3 and the soldier are sent left together in the before of the player's last line,
    /// once both have finished speaking; only Zoze's line follows.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("soldier", talk_2).paused().before(npc_script.npc_soldier_1_show_right, hero_halts),
        left("duncan", talk_2).paused().cyan(),
        left("duncan", talk_1).before(turn(hero)),
        left("player", talk_3).centred().white(),
        left("duncan", talk_3).cyan(),
        left("player", talk_1).centred().white(),
        left("duncan", talk_3).cyan(),
        left("player", talk_1).centred().white().before(call(npc_script.npc_friend_obj_go_left_and_hide, 3), npc_script.npc_soldier_1_go_left),
        left("zoze", talk_1).cyan().before(turn(hero)),
    ];
}
