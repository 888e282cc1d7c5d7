/*
 * Scripts the farewell of the blacksmith, who is shown in the first step and sent off during
 * Elisha's last line, which leaves the closing line to the player. The hero is turned in four
 * separate steps, so moving one changes where he faces afterwards.
 */
namespace Talvo.Game;

/// <summary>Hans, deathly ill, says goodbye.</summary>
sealed class stage_498_blacksmith() : story_event(stage: 498)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(npc_script.npc_blacksmith_show_right, hero_halts),
        right("blacksmith", talk_1).paused(),
        left("elisha", talk_1).cyan(),
        left("robin", talk_1).cyan(),
        right("blacksmith", talk_3),
        left("elisha", talk_1).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
        right("blacksmith", talk_2).before(turn(hero)),
        right("blacksmith", talk_2),
        left("player", talk_3).centred().white(),
        right("blacksmith", talk_3),
        left("elisha", talk_3).cyan().before(turn(hero), npc_script.npc_blacksmith_go_right_and_hide),
        left("player", talk_2).centred().white().before(turn(hero)),
    ];
}
