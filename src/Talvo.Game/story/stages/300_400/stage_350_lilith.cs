/*
 * Plays stage 350 around a single blow by Elisha, with pleading before it and quiet talk after.
 */
namespace Talvo.Game;

/// <summary>The beaten Lilith pleads, and Elisha does not listen, though she knows the demons will return.</summary>
sealed class stage_350_lilith() : story_event(stage: 350)
{
    /// <summary>
    /// No step brings Lilith on, so her figure must already be there. Elisha's attack is held for
    /// 0.5 before the blast, and "g_idle" is queued to follow it. devil_die comes before
    /// devil_hide.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(hero_halts),
        right("lilith", talk_1).paused().before(monster_script.devil_groggy, monster_script.lilith_pos_x_left),
        right("lilith", talk_2).paused(),
        left("player", talk_2).centred().white(),
        left("elisha", talk_3).cyan(),
        right("lilith", talk_1).paused()
            .before(hide_panels, hold(elisha, "g_attack"), sound_script.sword_play).wait(0.5)
            .then(effect_script.bomb_effect_end, sound_script.kill_play_boss_many_play, effect_script.kill_effect_show, () => elisha.Queue("g_idle"))
            .after().wait(1).then(monster_script.devil_die, monster_script.devil_hide),
        left("player", talk_2).centred().white(),
        left("elisha", talk_1).cyan(),
        left("elisha", talk_3).cyan(),
        left("player", talk_2).centred().white(),
        left("elisha", talk_1).cyan(),
    ];
}
