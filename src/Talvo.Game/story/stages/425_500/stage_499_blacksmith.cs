/*
 * Scripts the scene in which the speaker on the right changes from "blacksmith" to "king_boss".
 * Four steps in a row call king_boss_overlap while the blacksmith still has the right side, and
 * the explosion step then hides the panels before the first "king_boss" line. The change of name
 * matters beyond the caption, since name_string_set raises the right panel for "king_boss" and
 * lowers it for "blacksmith". Elisha's last line sends the boss off, and the player closes the
 * scene.
 */
namespace Talvo.Game;

/// <summary>Hans is Elisha's father, and the Demon King. Chaos takes him over for good.</summary>
sealed class stage_499_blacksmith() : story_event(stage: 499)
{
    public override story_step[] steps() =>
    [
        right("blacksmith", talk_3).paused().before(npc_script.npc_blacksmith_show_right, hero_halts),
        left("player", talk_2).paused().centred(),
        right("blacksmith", talk_3),
        left("elisha", talk_1).cyan().after(effect_script.bg_white_on_big).before_next(turn(hero)),
        left("player", talk_2).centred().white(),
        left("player", talk_2).centred().white(),
        left("elisha", talk_3).cyan(),
        left("elisha", talk_3).cyan(),
        right("blacksmith", talk_2).before(turn(hero)),
        right("blacksmith", talk_3),
        left("elisha", talk_1).cyan(),
        left("player", talk_3).centred().white(),
        right("blacksmith", talk_3),
        right("blacksmith", talk_2),
        // Chaos flickers over him, and breaks through.
        right("blacksmith", talk_3).before(hide_panels, npc_script.king_boss_overlap).wait(1),
        left("player", talk_1).centred().white().before(npc_script.king_boss_overlap),
        right("blacksmith", talk_2).before(npc_script.king_boss_overlap),
        right("blacksmith", talk_2).before(npc_script.king_boss_overlap),
        right("blacksmith", talk_2).before(effect_script.bomb_effect_start, effect_script.bomb_effect_end).end_wait(2).before_next(hide_panels),
        right("king_boss", talk_2),
        left("elisha", talk_1).cyan(),
        right("king_boss", talk_2),
        left("player", talk_3).centred().white(),
        right("king_boss", talk_2),
        left("elisha", talk_3).cyan().before(npc_script.npc_boss_king_obj_go_right_and_hide),
        left("player", talk_2).centred().white(),
    ];
}
