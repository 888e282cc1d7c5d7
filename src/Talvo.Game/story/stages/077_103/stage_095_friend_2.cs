/*
 * Plays the stage 95 duel as two bouts of timed actions, each hung on a line of the masked rival,
 * with dialogue around them. Four properties hold the strike and hit groups, and steps()
 * alternates them so that a strike is followed by the other fighter's reaction. Neither side
 * falls: the poses in both bouts end in an idle animation, so the talk can resume with both
 * standing.
 */
namespace Talvo.Game;

/// <summary>Talvo holds his own against his rival, until Duncan asks to see the face behind the mask.</summary>
sealed class stage_095_friend_2() : story_event(stage: 95)
{
    /// <summary>
    /// FX_hit goes off with the swing here, which is why rival_is_hit leaves it out.
    /// </summary>
    static Action[] hero_strikes => [effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_4", "idle")];
    /// <summary>
    /// Holds no swing sound of its own; the second bout puts sword_play in front of it by spreading
    /// it into a new array.
    /// </summary>
    static Action[] hero_is_hit => [pose(hero, "damage", "idle"), sound_script.kill_play_3, effect_script.player_damage_FX_show];
    static Action[] rival_strikes => [sound_script.sword_play, pose(elisha, "bad_attack_1", "bad_idle")];
    static Action[] rival_is_hit => [pose(elisha, "bad_dmg", "bad_idle"), sound_script.kill_play_3, effect_script.kill_effect_show];

    /// <summary>
    /// The first bout opens with a lighter exchange written out in place: attack_1, then a bare
    /// flinch without sound or effect. Its waits add up to 3.2, and those of the second bout to
    /// 2.4.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        right("?", talk_3).paused(),
        left("player", talk_2).centred().before(pose(hero, "swing", "idle")),
        right("?", talk_1)
            .before(hide_panels)
            .then(effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_1", "idle")).wait(0.3)
            .then(pose(elisha, "bad_dmg", "bad_idle")).wait(0.5)
            .then(rival_strikes).wait(0.5)
            .then(hero_is_hit).wait(0.5)
            .then(hero_strikes).wait(0.1)
            .then(rival_is_hit).wait(0.5)
            .then(rival_strikes).wait(0.3)
            .then(hero_is_hit).wait(0.5),
        left("player", talk_2).centred(),
        left("player", talk_3).centred(),
        right("?", talk_1)
            .before(hide_panels)
            .then(hero_strikes).wait(0.3)
            .then(rival_is_hit).wait(0.5)
            .then(rival_strikes).wait(0.3)
            .then([sound_script.sword_play, .. hero_is_hit]).wait(0.5)
            .then(hero_strikes).wait(0.3)
            .then(rival_is_hit).wait(0.5),
        left("player", talk_3).centred(),

        // Duncan stops the duel.
        left("duncan", talk_2).cyan(),
        right("?", talk_1).paused(),
        left("duncan", talk_3).cyan(),
        right("?", talk_1).paused().after_next(npc_script.npc_friend_2_go_right),
        // The hero answers in the cyan that Duncan's line left.
        left("player", talk_1).centred(),
        left("duncan", talk_1).cyan(),
    ];
}
