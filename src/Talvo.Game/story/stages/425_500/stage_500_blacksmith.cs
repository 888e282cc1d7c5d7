/*
 * Scripts the last story event in three movements: the struggle between two speakers for one body,
 * the final blow, and the ghost's farewell. During the struggle the right side alternates between
 * "blacksmith" in white and "king_boss" in red, with the overlap figure shown or hidden to match.
 * The final blow is one step that chains its effects with wait and then. The closing silent step
 * hands over to end_banner_corou and is marked without_next().
 */
namespace Talvo.Game;

/// <summary>Hans comes back just long enough to beg for the final blow, and his ghost says farewell. The story ends.</summary>
sealed class stage_500_blacksmith() : story_event(stage: 500)
{
    /// <summary>
    /// When the speaker on the right changes during the struggle, the step also hides the panels,
    /// switches the overlap and waits 0.5, so name, colour and figure have to be changed together.
    /// In the final blow, time_scale(0.2f) is followed in the next link by time_scale(1); without
    /// that the game would go on at a fifth of its speed. The ghost's flag is cleared inside a
    /// lambda because steps() builds the whole list up front: a plain assignment there would run
    /// while the list is built, not when the line is reached.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("king_boss", talk_3).paused().before(hero_halts),
        right("king_boss", talk_2).before(pose(chaos, "idle")),
        left("player", talk_3).paused().centred().white(),
        right("king_boss", talk_2),
        right("king_boss", talk_1),
        // Hans and Chaos wrestle for the one body.
        left("elisha", talk_2).cyan().after().wait(0.5).then(effect_script.bg_white_on_big).end_wait(1).before_next(npc_script.npc_blacksmith_overlap_show),
        right("blacksmith", talk_3).white().before(hide_panels).wait(0.5).after_next(npc_script.king_boss_overlap),
        right("king_boss", talk_1).red().before(hide_panels, npc_script.npc_blacksmith_overlap_hide).wait(0.5),
        right("blacksmith", talk_3).white().before(player_act.sad_music_on, hide_panels, npc_script.npc_blacksmith_overlap_show).wait(0.5).after_next(npc_script.king_boss_overlap),
        left("elisha", talk_3).cyan().before(npc_script.king_boss_overlap).after_next(npc_script.king_boss_overlap),
        right("king_boss", talk_1).red().before(hide_panels, npc_script.npc_blacksmith_overlap_hide).wait(0.5),
        right("blacksmith", talk_2).white().before(hide_panels, npc_script.npc_blacksmith_overlap_show).wait(0.5).after_next(npc_script.king_boss_overlap),
        left("player", talk_3).centred().white().after_next(npc_script.king_boss_overlap),
        right("blacksmith", talk_2).white().after_next(npc_script.king_boss_overlap),
        right("blacksmith", talk_3).white().after_next(npc_script.king_boss_overlap),
        left("player", talk_3).centred().white().after_next(npc_script.king_boss_overlap),
        left("player", talk_3).centred().white().after_next(npc_script.king_boss_overlap),
        right("king_boss", talk_1).red().before(hide_panels, npc_script.npc_blacksmith_overlap_hide).wait(0.5),
        right("king_boss", talk_1).red().before(hide_panels, pose(hero, "attack_4", "idle"), sound_script.kill_play_boss_many_play).wait(0.2)
            .then(time_scale(0.2f), effect_script.bg_white_on_void_2).wait(0.1)
            .then(time_scale(1), effect_script.bomb_effect_start, effect_script.bomb_effect_end, npc_script.npc_boss_king_die).wait(0.5),
        // The ghost.
        right("blacksmith", talk_3).white().before(npc_script.npc_blacksmith_ghost),
        left("elisha", talk_3).cyan(),
        left("player", talk_1).centred().white(),
        right("blacksmith", talk_3).white(),
        right("blacksmith", talk_2).white(),
        right("blacksmith", talk_3).white(),
        left("player", talk_1).centred().white(),
        right("blacksmith", talk_3).white(),
        right("blacksmith", talk_3).white(),
        right("blacksmith", talk_2).white(),
        left("elisha", talk_3).cyan(),
        right("blacksmith", talk_3).white(),
        left("elisha", talk_2).cyan(),
        right("blacksmith", talk_3).white(),
        right("blacksmith", talk_2).white(),
        right("blacksmith", talk_3).white().before(() => npc_script.blacksmith_ghost_bool = false),
        left("elisha", talk_3).cyan(),
        left("player", talk_2).centred().white(),
        left("player", talk_3).centred().white(),
        left("elisha", talk_2).cyan(),
        left("elisha", talk_2).cyan(),
        left("robin", talk_2).cyan(),
        left("player", talk_1).centred().white(),
        silent().through(event_script.end_banner_corou).without_next(),
    ];
}
