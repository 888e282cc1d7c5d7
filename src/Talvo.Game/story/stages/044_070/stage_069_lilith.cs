/*
 * Builds stage 69's talk on much the same plan as stage 35, with Duncan in Robin's place on the
 * left.
 */
namespace Talvo.Game;

/// <summary>Lilith charms Talvo and warns that Chaos is near. Duncan knows a cure for the charm.</summary>
sealed class stage_069_lilith() : story_event(stage: 69)
{
    /// <summary>
    /// Here the line right after Lilith's exit already holds the first turn(hero), where stage 35
    /// lets the player speak once before it; the closing line holds the second.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("lilith", talk_1).paused().before(npc_script.npc_lilith_show_right, hero_halts),
        left("player", talk_1).centred().paused(),
        left("duncan", talk_2).cyan(),
        right("lilith", talk_2),
        left("duncan", talk_3).cyan(),
        right("lilith", talk_2),
        left("player", talk_3).white().centred(),
        right("lilith", talk_2),
        left("duncan", talk_3).cyan(),
        right("lilith", talk_2),
        right("lilith", talk_3).after_next(npc_script.npc_lilith_obj_go_right_and_hide),
        left("duncan", talk_2).cyan().before(turn(hero)),
        left("player", talk_3).white().centred(),
        left("duncan", talk_2).cyan(),
        left("player", talk_3).white().centred().after_next(turn(hero)),
    ];
}
