/*
 * Scripts the stage 365 talk with Rion, who is "?" for his first line and named from his second.
 */
namespace Talvo.Game;

/// <summary>Rion, Hans's well-paid apprentice, buys off a rival for his job.</summary>
sealed class stage_365_blacksmith() : story_event(stage: 365)
{
    /// <summary>
    /// The gem drop is a step of its own without a speaker, with waits of 0.1 and 1 before Rion
    /// goes on. He leaves to the left.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("?", talk_1).paused().before(npc_script.npc_blacksmith_2_show_right, hero_halts),
        left("player", talk_1).paused().white(),
        right("rion", talk_2).paused(),
        right("rion", talk_2).paused(),
        left("player", talk_3).centred().white(),
        right("rion", talk_2).paused(),
        left("player", talk_1).centred().white(),
        left("player", talk_3).centred().white(),
        left("player", talk_3).centred().white(),
        right("rion", talk_1).paused(),
        right("rion", talk_2).paused(),
        silent(gold_get_script.gem_iron_drop_event).wait(0.1).wait(1),
        right("rion", talk_1).paused(),
        left("player", talk_1).centred().white().before(npc_script.npc_blacksmith_go_left),
    ];
}
