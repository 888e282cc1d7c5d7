/*
 * Builds stage 8's exchange between the player and "king_boss", whose exit hangs on the before of
 * the player's closing line, so it belongs to that step and not to the boss's own last line.
 */
namespace Talvo.Game;

/// <summary>The first meeting with Chaos, who never gets to finish a sentence.</summary>
sealed class stage_008_king_boss() : story_event(stage: 8)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_1).paused(),
        left("player", talk_1),
        right("king_boss", talk_3),
        left("player", talk_2),
        right("king_boss", talk_1),
        left("player", talk_2),
        right("king_boss", talk_3),
        right("king_boss", talk_2),
        left("player", talk_1).before(npc_script.npc_boss_king_obj_go_right_and_hide),
    ];
}
