/*
 * Scripts the stage 349 invitation, spoken by Lilith on the right to the party on the left.
 */
namespace Talvo.Game;

/// <summary>Lilith invites the party to their end.</summary>
sealed class stage_349_lilith() : story_event(stage: 349)
{
    /// <summary>
    /// She leaves on her last line, and the hero then turns twice while the party talks alone.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("lilith", talk_3).paused().before(npc_script.npc_lilith_show_right, hero_halts),
        left("player", talk_1).paused().centred(),
        right("lilith", talk_2),
        left("player", talk_2).centred(),
        right("lilith", talk_2),
        left("robin", talk_3).cyan(),
        right("lilith", talk_2).after_next(npc_script.npc_lilith_obj_go_right_and_hide),
        left("player", talk_3).centred().before(turn(hero)),
        left("robin", talk_1).cyan().before(turn(hero)),
    ];
}
