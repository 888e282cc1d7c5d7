/*
 * Builds stage 65's talk, with Mammon's exit hung on the last of his three lines in a row. Three
 * lines follow it, and both turn(hero) calls hang on Duncan's, the first and the last, where stage
 * 55 puts them on the player's.
 */
namespace Talvo.Game;

/// <summary>Mammon, the collector of souls, senses that Talvo's is like no other.</summary>
sealed class stage_065_mammon() : story_event(stage: 65)
{
    public override story_step[] steps() =>
    [
        right("mammon", talk_1).paused().before(npc_script.npc_mammon_show_right, hero_halts),
        left("player", talk_3).white().centred().paused(),
        right("mammon", talk_3),
        right("mammon", talk_2),
        left("duncan", talk_2).cyan(),
        right("mammon", talk_3),
        left("player", talk_2).white().centred(),
        right("mammon", talk_3),
        right("mammon", talk_3),
        right("mammon", talk_3).after_next(npc_script.npc_mammon_obj_go_right_and_hide),
        left("duncan", talk_3).cyan().before(turn(hero)),
        left("player", talk_1).white().centred(),
        left("duncan", talk_3).cyan().after_next(turn(hero)),
    ];
}
