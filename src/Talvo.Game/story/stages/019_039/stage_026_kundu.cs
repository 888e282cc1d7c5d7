/*
 * Builds stage 26's quarrel, brawl and truce with friend 5. The three properties bundle the sound,
 * pose and effect actions of a blow, and steps() splices them into one long chain on the third
 * line labelled "kundu". Each blow there is a strike, a wait, and then the victim's hit.
 */
namespace Talvo.Game;

/// <summary>Kundu the orc defends his land against Talvo and Aron, and turns out to hate the Demon King too.</summary>
sealed class stage_026_kundu() : story_event(stage: 26)
{
    static Action[] kundu_strikes => [sound_script.sword_play, pose(kundu, "orc_attack_1", "orc_idle")];
    /// <summary>
    /// FX_hit is absent here because the hero's and Aron's strikes already carry it, so it goes
    /// with the blow and not with the hurt pose.
    /// </summary>
    static Action[] kundu_is_hit => [pose(kundu, "orc_dmg", "orc_idle"), sound_script.kill_play_3, effect_script.kill_effect_show];
    static Action[] hero_is_hit => [pose(hero, "damage", "idle"), sound_script.kill_play_3, effect_script.player_damage_FX_show];

    /// <summary>
    /// In the chain Kundu strikes twice and is hit three times. A strike waits 0.2 before its hit,
    /// except Aron's, which waits 0.5, and every hit is followed by 0.5.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("?", talk_2).paused().before(call(npc_script.npc_friend_show_right, 5), hero_halts),
        left("player", talk_3).centred().paused(),
        right("?", talk_2),
        right("kundu", talk_3),
        left("aron", talk_1).cyan(),
        right("kundu", talk_3),
        right("kundu", talk_2)
            .before(hide_panels)
            .then(kundu_strikes).wait(0.2)
            .then(hero_is_hit).wait(0.5)
            .then(effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_2", "idle")).wait(0.2)
            .then(kundu_is_hit).wait(0.5)
            .then(kundu_strikes).wait(0.2)
            .then(hero_is_hit).wait(0.5)
            .then(effect_script.FX_hit, sound_script.sword_play, pose(aron, "aron_attack", "aron_idle")).wait(0.5)
            .then(kundu_is_hit).wait(0.5)
            .then(effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_4", "idle")).wait(0.2)
            .then(kundu_is_hit).wait(0.5),

        // The blows give way to talk.
        left("player", talk_1).white().centred(),
        right("kundu", talk_3),
        right("kundu", talk_2),
        right("kundu", talk_2),
        left("player", talk_2).white().centred(),
        right("kundu", talk_3),
        right("kundu", talk_2),
        left("player", talk_3).white().centred().before(call(npc_script.npc_friend_obj_go_right_and_hide, 5)),
    ];
}
