/*
 * Plays the stage 169 conversation between the orc, Kundu and the player. The orc is sent off in
 * before on the closing line, not after his own, so his exit goes with the player's words.
 */
namespace Talvo.Game;

/// <summary>An orc warns Kundu that the warrior's star is fading.</summary>
sealed class stage_169_kundu() : war_event(stage: 169)
{
    public override story_step[] steps() =>
    [
        right("orc", talk_3).paused().before(npc_script.npc_orc_show_right, hero_halts),
        left("kundu", talk_1).paused().cyan(),
        left("player", talk_1).centred().white(),
        left("kundu", talk_2).cyan(),
        right("orc", talk_2),
        right("orc", talk_2),
        left("kundu", talk_1).cyan(),
        left("kundu", talk_1).cyan(),
        right("orc", talk_2),
        left("player", talk_1).centred().white().before(npc_script.npc_orc_go_right),
    ];
}
