/*
 * Builds stage 51 as talk, two fights and a closing talk. In the first fight Kundu fells the hero
 * with one blow; in the second he faces Duncan, after friend 3 has been moved to the player's
 * position. The three properties bundle the actions of a blow, and steps() splices them between
 * waits.
 */
namespace Talvo.Game;

/// <summary>Kundu blames the humans for his dead and fells Talvo, but meets his match in Duncan.</summary>
sealed class stage_051_kundu() : story_event(stage: 51)
{
    static Action[] duncan_strikes => [sound_script.sword_play, pose(duncan, "duncan_attack", "duncan_idle")];
    static Action[] kundu_strikes => [sound_script.sword_play, pose(kundu, "orc_attack_1", "orc_idle")];
    /// <summary>
    /// Unlike the bundle of the same name in stage 26, this one carries FX_hit itself, so
    /// duncan_strikes goes without it; adding it there would call it twice for a blow.
    /// </summary>
    static Action[] kundu_is_hit =>
        [effect_script.FX_hit, sound_script.kill_play_3, effect_script.kill_effect_show, pose(kundu, "orc_dmg", "orc_idle")];

    /// <summary>
    /// Both fights open with hide_panels. In the second, Duncan lands four hits and takes two. The
    /// hero stays down from hero_falls until the player's next line, whose before moves friend 3
    /// again and only then plays the "revival" pose.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 5), hero_halts),
        right("kundu", talk_2).paused(),
        left("player", talk_1).white().centred(),
        right("kundu", talk_2),
        right("kundu", talk_2),
        left("player", talk_3).white().centred(),
        left("player", talk_3).white().centred()
            .before(hide_panels)
            .then(kundu_strikes)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls).wait(1),
        right("kundu", talk_1),

        // Duncan steps in.
        left("duncan", talk_3).cyan().before(call(npc_script.npc_friend_obj_go_player_pos_x, 3)),
        right("kundu", talk_1)
            .before(hide_panels)
            .then(duncan_strikes).wait(0.5)
            .then(kundu_is_hit).wait(0.7)
            .then(kundu_strikes).wait(0.2)
            .then(pose(duncan, "duncan_dmg", "duncan_idle"), sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.7)
            .then(pose(duncan, "duncan_attack", "duncan_idle")).wait(0.5)
            .then(kundu_is_hit).wait(0.5)
            .then(kundu_strikes)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(kundu_is_hit).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(kundu_is_hit).wait(0.5),
        left("duncan", talk_3).cyan(),
        right("kundu", talk_2),
        right("kundu", talk_2),

        // Talvo gets back up.
        left("player", talk_3).white().centred().before(call(npc_script.npc_friend_obj_go_left_pos_x, 3), pose(hero, "revival", "idle")),
        right("kundu", talk_2),
        right("kundu", talk_2).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 5)),
        left("duncan", talk_2).cyan(),
        left("player", talk_1).white().centred(),
    ];
}
