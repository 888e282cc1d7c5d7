/*
 * Plays the stage 171 conversation, in which the orc mourns to the player and Robin. The orc is
 * shown as the hero halts and leaves after his last line, so the player closes the scene alone.
 */
namespace Talvo.Game;

/// <summary>An orc of Kundu's tribe mourns him.</summary>
sealed class stage_171_orc() : war_event(stage: 171)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_orc_show_right, hero_halts),
        right("orc", talk_3).paused().white(),
        right("orc", talk_2),
        left("player", talk_1).centred().white(),
        right("orc", talk_3),
        right("orc", talk_2),
        right("orc", talk_3),
        left("robin", talk_1).cyan(),
        right("orc", talk_2),
        right("orc", talk_3).after_next(npc_script.npc_orc_go_right),
        left("player", talk_2).centred().white(),
    ];
}
