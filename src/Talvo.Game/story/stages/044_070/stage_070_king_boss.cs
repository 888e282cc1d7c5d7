/*
 * Plays the stage 70 scene as an ordered list of dialogue lines and wordless steps, with two sword
 * fights hung on the steps as actions and waits. The strike and hit properties supply the repeated
 * action groups, and steps() splices them into its then() chains. Chaos is first swapped for the
 * masked rival, who fells the hero, and then Duncan is moved in for the second fight. State
 * carries over between steps: the hero stays down from hero_falls until the revival pose near the
 * end.
 */
namespace Talvo.Game;

/// <summary>Chaos leaves the party to the masked spearman, who fells Talvo. Duncan recognises the spear's technique.</summary>
sealed class stage_070_king_boss() : story_event(stage: 70)
{
    static Action[] duncan_strikes => [sound_script.sword_play, pose(duncan, "duncan_attack", "duncan_idle")];
    static Action[] rival_strikes => [sound_script.sword_play, pose(elisha, "bad_attack_1", "bad_idle")];
    /// <summary>
    /// The lighter reaction, used for the hero's blows: it lacks the sound and effect that
    /// rival_is_hit adds for Duncan's.
    /// </summary>
    static Action[] rival_flinches => [effect_script.FX_hit, pose(elisha, "bad_dmg", "bad_idle")];
    /// <summary>
    /// Spreads the flinch and appends two actions, so one hit runs four in this order: FX_hit, the
    /// pose, kill_play_3, kill_effect_show.
    /// </summary>
    static Action[] rival_is_hit => [.. rival_flinches, sound_script.kill_play_3, effect_script.kill_effect_show];

    /// <summary>
    /// The rival's strike on the hero has no wait after it, so the fall comes in the same beat. The
    /// waits in the hero's fight add up to 2.5 (0.3 + 0.5 + 0.2 + 0.5 + 1), and Duncan's eight
    /// waits of 0.5 add up to 4.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("duncan", talk_1).cyan().paused().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_3).paused(),
        right("king_boss", talk_2),
        silent(npc_script.npc_boss_king_obj_go_right_and_hide, call(npc_script.npc_friend_show_right, 2)).wait(0.5),
        right("?", talk_1),
        left("player", talk_3).white().centred(),
        right("?", talk_1),
        silent()
            .then(sound_script.sword_play, effect_script.FX_hit, pose(hero, "attack_2", "idle")).wait(0.3)
            .then(rival_flinches).wait(0.5)
            .then(sound_script.sword_play, pose(hero, "attack_4", "idle")).wait(0.2)
            .then(rival_flinches).wait(0.5)
            .then(rival_strikes)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls).wait(1),
        left("player", talk_3).white().centred(),

        // Duncan takes over.
        left("duncan", talk_3).cyan().before(call(npc_script.npc_friend_obj_go_player_pos_x, 3)),
        right("?", talk_1)
            .before(hide_panels)
            .then(duncan_strikes).wait(0.5)
            .then(rival_is_hit).wait(0.5)
            .then(rival_strikes).wait(0.5)
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, pose(duncan, "duncan_dmg", "duncan_idle")).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(rival_is_hit).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(rival_is_hit).wait(0.5),
        left("duncan", talk_2).cyan(),
        left("duncan", talk_2).cyan(),
        right("?", talk_3),
        left("duncan", talk_3).cyan().before(npc_script.npc_friend_2_go_right),

        // Talvo has been lying there all along.
        left("duncan", talk_2).cyan().before(turn(duncan)),
        left("player", talk_3).white().centred(),
        left("player", talk_3).white().centred()
            .before(call(npc_script.npc_friend_obj_go_left_pos_x, 3), pose(hero, "revival", "swing", "idle")),
        left("duncan", talk_1).cyan(),
        left("player", talk_3).white().centred(),
    ];
}
