/*
 * Plays the stage 100 scene, from Chaos felling the hero through Duncan's lone fight to his death
 * and farewell. The strike and hit members build small action arrays, which steps() chains with
 * waits into blow and reaction. Later steps rely on what earlier ones left behind: the hero lies
 * fallen until his revival pose, and Duncan stays in his held death animation while he speaks his
 * last lines. The fades come after his final line and the costume gift.
 */
namespace Talvo.Game;

/// <summary>Chaos fells Talvo, and Duncan takes him on alone. He dies shielding the prince, and leaves Talvo his armour.</summary>
sealed class stage_100_king_boss() : story_event(stage: 100)
{
    /// <summary>
    /// Builds a new array on each read, so steps() can spread it or pass it on without sharing
    /// state between blows.
    /// </summary>
    static Action[] duncan_strikes => [sound_script.sword_play, pose(duncan, "duncan_attack", "duncan_idle")];
    static Action[] chaos_strikes => [sound_script.sword_play, pose(chaos, "attack_1", "idle")];
    /// <summary>
    /// The heavier of Chaos's two blows, differing from chaos_strikes only in its animation. It is
    /// the one that fells the hero.
    /// </summary>
    static Action[] chaos_smashes => [sound_script.sword_play, pose(chaos, "attack_2", "idle")];
    /// <summary>
    /// Puts the given sounds first, in the order passed, then the damage effect and the pose. The
    /// caller picks the sounds, so blows can differ: passing sword_play and kill_play_2 gives four
    /// actions, and passing none would leave just the last two.
    /// </summary>
    static Action[] duncan_is_hit(params Action[] sounds) =>
        [.. sounds, effect_script.player_damage_FX_show, pose(duncan, "duncan_dmg", "duncan_idle")];
    /// <summary>
    /// Works as duncan_is_hit does, but with the kill effect and Chaos's own pose.
    /// </summary>
    static Action[] chaos_is_hit(params Action[] sounds) => [.. sounds, effect_script.kill_effect_show, pose(chaos, "damage", "idle")];

    /// <summary>
    /// Calls to turn name no direction, so they come in pairs for the hero: away and back, four in
    /// total. In Duncan's second bout the light blow is a bare pose with a wait of 0.1, so the
    /// smash follows almost at once. In the death step time_scale(0.2f) must be undone by
    /// time_scale(1), or the slow motion would outlast the blow. Duncan then gets hold instead of
    /// pose, which keeps him from returning to duncan_idle. Robin speaks in white while Duncan has
    /// cyan, and takes cyan once Duncan is gone.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("duncan", talk_1).cyan().paused().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_3).paused(),
        right("king_boss", talk_2),
        left("duncan", talk_2).cyan(),
        left("player", talk_2).white().centred().before(turn(hero)),
        left("player", talk_1)
            .before(hide_panels)
            .then(chaos_smashes).wait(0.5)
            .then(turn(hero), sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls),
        right("king_boss", talk_2),
        left("duncan", talk_3).cyan().before(turn(duncan)),
        left("player", talk_2).white(),

        // Duncan fights alone.
        left("duncan", talk_3).cyan().before(turn(duncan)).after_next(call(npc_script.npc_friend_obj_go_player_pos_x, 3)),
        right("king_boss", talk_2)
            .before(in_front_of(duncan, chaos), hide_panels)
            .then(duncan_strikes).wait(0.5)
            .then(chaos_is_hit(sound_script.kill_play)).wait(0.5)
            .then([.. chaos_strikes, sound_script.sword_play]).wait(0.2)
            .then(duncan_is_hit(sound_script.kill_play_3)).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(chaos_is_hit(sound_script.kill_play)).wait(0.5)
            .then(chaos_smashes).wait(0.5)
            .then(duncan_is_hit(sound_script.kill_play_3)).wait(1),
        left("duncan", talk_1).cyan().centred()
            .before(hide_panels)
            .then(duncan_strikes).wait(0.5)
            .then(chaos_is_hit(sound_script.kill_play)).wait(0.5)
            .then(chaos_strikes).wait(0.2)
            .then(pose(duncan, "duncan_dmg", "duncan_idle"), sound_script.kill_play_3).wait(0.1)
            .then(chaos_smashes).wait(0.5)
            .then(duncan_is_hit(sound_script.sword_play, sound_script.kill_play_2)).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(chaos_is_hit(sound_script.kill_play_3, sound_script.sword_play)).wait(0.5)
            .then(duncan_strikes).wait(0.5)
            .then(chaos_is_hit(sound_script.sword_play, sound_script.kill_play_3)).wait(0.5)
            .then(chaos_smashes).wait(0.5)
            .then(duncan_is_hit(sound_script.sword_play, sound_script.kill_play_2)).wait(0.5),
        right("king_boss", talk_2),

        // Robin's arrow draws Chaos to him, and Duncan takes the blow.
        left("robin", talk_3).white(),
        left("duncan", talk_3).cyan().centred()
            .before(turn(duncan), hide_panels, sound_script.sword_play, pose(robin, "m_attack", "m_idle")).wait(0.5)
            .then(chaos_is_hit(sound_script.kill_play_3)).wait(1),
        right("king_boss", talk_2),
        left("duncan", talk_3).cyan().centred().after_next(call(npc_script.npc_friend_obj_go_right_player_front_2, 3)),
        left("duncan", talk_1).cyan().centred()
            .before(in_front_of(duncan, chaos), hide_panels, turn(duncan))
            .then(chaos_strikes).wait(0.2)
            .then([turn(duncan), .. duncan_is_hit(sound_script.kill_play_2)]).wait(0.7)
            .then(pose(chaos, "attack_2", "idle")).wait(0.2)
            .then(effect_script.bg_white_on_void_2, time_scale(0.2f)).wait(0.2)
            .then(time_scale(1)).wait(0.2)
            .then(sound_script.sword_play, sound_script.kill_play_3, effect_script.player_damage_FX_show, hold(duncan, "duncan_die"), depth(duncan, -6.98f)),
        left("robin", talk_3).white(),
        right("king_boss", talk_2).before(pose(hero, "revival", "idle"), depth(hero, -7)),
        right("king_boss", talk_2).before(turn(hero)),

        // Chaos leaves them to their farewell.
        left("player", talk_3).white().centred().before(player_act.sad_music_on, npc_script.npc_boss_king_obj_go_right_and_hide),
        left("duncan", talk_3).cyan().before_next(effect_script.player_damage_FX_show),
        left("duncan", talk_3).cyan(),
        left("duncan", talk_2).cyan().before_next(effect_script.player_damage_FX_show),
        left("robin", talk_1).white(),
        left("robin", talk_1).white(),
        left("duncan", talk_3).cyan().before_next(effect_script.player_damage_FX_show),
        left("robin", talk_1).white(),
        left("robin", talk_1).white(),
        left("duncan", talk_2).cyan(),
        left("duncan", talk_2).cyan(),
        costume_gift(5, seconds: 3),
        left("duncan", talk_3).cyan().before_next(effect_script.player_damage_FX_show),
        left("duncan", talk_2).cyan().before_next(effect_script.player_damage_FX_show),

        // Duncan is gone.
        left("robin", talk_1).cyan(),
        left("player", talk_1).white().centred().before_next(event_script.duncan_fades),
        left("robin", talk_1).cyan().before_next(event_script.duncan_fades),
        left("robin", talk_1).cyan(),
        left("player", talk_1).white().centred().before(turn(hero)),
    ];
}
