/*
 * Plays the stage 170 scene of Kundu's last fight, as dialogue with the blows hung on the lines.
 * He strikes Chaos, is cursed and fells the hero, breaks free, and is killed in a long exchange
 * before the farewell. Chaos goes off while Kundu turns on the party and is brought back by a
 * matching pair of stage_170 calls. The hero lies fallen from hero_falls until his revival after
 * Kundu's death blow. Kundu's red lines mark the curse, and curse_breaks comes with his return to
 * cyan.
 */
namespace Talvo.Game;

/// <summary>Kundu breaks Chaos's strongest curse, drives him off, and dies of his wounds.</summary>
sealed class stage_170_kundu() : war_event(stage: 170)
{
    /// <summary>
    /// The turns around Kundu's cursed lines come in pairs, but the one beside curse_breaks has no
    /// partner, so he keeps that facing for the fight. Chaos is held in his die animation and needs
    /// pose(chaos, "idle") to rise before he strikes again. The last exchange has waits of 4.1 in
    /// total; its time_scale(0.2f) is undone in the same beat that holds Kundu in orc_die, so later
    /// steps run at normal speed. Kundu's fade waits for Robin's line, after his own last words.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_1).paused(),
        left("kundu", talk_1).centred().cyan().before(call(npc_script.npc_friend_obj_go_right_player_front_2, 5)),
        right("king_boss", talk_3),
        left("kundu", talk_1).cyan(),
        right("king_boss", talk_2).before(hide_panels, sound_script.sword_play, once(kundu, "orc_attack_2")).wait(0.4)
            .then(sound_script.kill_play, effect_script.kill_effect_show, once(chaos, "damage")).wait(0.3)
            .then(sound_script.sword_play, once(kundu, "orc_attack_1")).wait(0.2)
            .then(sound_script.kill_play, effect_script.kill_effect_show, once(chaos, "damage")).wait(1),
        right("king_boss", talk_3),

        // Cursed again, he turns on the party.
        left("kundu", talk_3).centred().red().before(curse_glows, turn(kundu)).after_next(turn(kundu)),
        right("king_boss", talk_1).white().before(turn(kundu)).after_next(turn(kundu)),
        right("kundu", talk_3).red().before(call(npc_script.npc_friend_show_left, 5), npc_script.npc_boss_king_obj_go_right_stage_170),
        left("player", talk_3).centred().white(),
        left("robin", talk_1).cyan(),
        left("player", talk_1).centred().white()
            .before(hide_panels, sound_script.sword_play, once(kundu, "orc_attack_1"), sound_script.kill_play_3, once(hero, "damage")).wait(0.5)
            .then(sound_script.sword_play, once(kundu, "orc_attack_1"), sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls).wait(1),
        left("robin", talk_3).cyan(),
        left("kundu", talk_1).red().before(call(npc_script.npc_friend_obj_go_left_pos_x, 5), npc_script.npc_boss_king_show_right_stage_170),
        right("king_boss", talk_2).white(),
        left("robin", talk_3).cyan(),
        left("kundu", talk_1).centred().red(),
        left("kundu", talk_3).centred().red().before(turn(kundu)).after_next(turn(kundu)),
        left("kundu", talk_3).centred().red().before(turn(kundu)).after_next(turn(kundu)),

        // He breaks free and falls on Chaos.
        left("kundu", talk_2).centred().cyan().before(turn(kundu), curse_breaks),
        right("king_boss", talk_3).white().before(hide_panels, sound_script.sword_play, once(kundu, "orc_attack_1")).wait(0.2)
            .then(sound_script.kill_play, effect_script.kill_effect_show, once(chaos, "damage")).wait(0.5)
            .then(sound_script.sword_play, once(kundu, "orc_attack_2")).wait(0.4)
            .then(sound_script.kill_play, effect_script.kill_effect_show, hold(chaos, "die")).wait(1),
        right("king_boss", talk_2).white().after_next(pose(chaos, "idle")),
        left("kundu", talk_1).centred().cyan().before(hide_panels, once(chaos, "attack_2"), sound_script.sword_play).wait(0.5)
            .then(once(kundu, "orc_dmg"), sound_script.kill_play_3, effect_script.player_damage_FX_show, sound_script.sword_play).wait(0.7)
            .then(once(kundu, "orc_attack_1"), sound_script.sword_play).wait(0.2)
            .then(sound_script.kill_play_2, effect_script.kill_effect_show, once(chaos, "damage")).wait(0.5)
            .then(once(kundu, "orc_attack_2"), sound_script.sword_play).wait(0.4)
            .then(sound_script.kill_play_2, effect_script.kill_effect_show, once(chaos, "damage")).wait(0.5)
            .then(sound_script.sword_play, once(chaos, "attack_1")).wait(0.2)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, once(kundu, "orc_dmg")).wait(0.5)
            .then(once(chaos, "attack_2"), sound_script.sword_play).wait(0.2)
            .then(effect_script.bg_white_on_void_2, time_scale(0.2f)).wait(0.2)
            .then(hold(kundu, "orc_die"), time_scale(1)).wait(0.2)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, sound_script.sword_play),
        left("player", talk_1).centred().white().before(once(hero, "revival"), depth(hero, -7)).after_next(turn(hero)),
        right("king_boss", talk_2).white().before(hold(chaos, "die")),

        // Chaos flees, and Kundu says farewell.
        left("player", talk_3).centred().white().before(player_act.sad_music_on, from_hero(chaos, 400), npc_script.npc_boss_king_obj_go_right_and_hide),
        left("kundu", talk_3).cyan().after_next(effect_script.player_damage_FX_show),
        left("player", talk_2).centred().white(),
        left("kundu", talk_1).cyan().after_next(effect_script.player_damage_FX_show),
        left("player", talk_3).centred().white(),
        left("kundu", talk_2).cyan(),
        left("kundu", talk_3).cyan().after_next(effect_script.player_damage_FX_show),
        left("player", talk_2).centred().white(),
        left("kundu", talk_2).cyan().after_next(effect_script.player_damage_FX_show),
        left("kundu", talk_2).cyan().after_next(effect_script.player_damage_FX_show),
        left("player", talk_1).centred().white(),
        left("robin", talk_3).cyan().before(event_script.kundu_fades),
        left("player", talk_3).centred().white(),
        left("player", talk_2).centred().white().after_next(turn(hero)),
    ];
}
