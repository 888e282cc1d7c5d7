/*
 * Builds stage 5's talk, with a wordless gem drop before the last line; its opening passes
 * hero_stops and player_act.all_idle, where stages 4 and 6 pass hero_halts.
 */
namespace Talvo.Game;

/// <summary>The shopkeeper finds that a special discount is no reward.</summary>
sealed class stage_005_shop() : story_event(stage: 5)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(hero_stops, npc_script.npc_shop_show_right, player_act.all_idle),
        right("people", talk_2).paused(),
        right("people", talk_3),
        left("player", talk_2),
        right("people", talk_3),
        silent(gold_get_script.gem_drop_event).wait(0.1).wait(1),
        right("people", talk_1),
    ];
}
