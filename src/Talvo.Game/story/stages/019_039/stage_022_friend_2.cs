/*
 * Builds stage 22's duel between two stretches of talk. The opponent is friend 2, posed as elisha
 * in the fight but labelled "?" in all three of his lines. The fight is one silent step, in which
 * the hero strikes twice and is then felled by a single blow.
 */
namespace Talvo.Game;

/// <summary>The masked spearman fells Talvo with one blow, and is named his rival for it.</summary>
sealed class stage_022_friend_2() : story_event(stage: 22)
{
    /// <summary>
    /// The hero stays down for three lines after hero_falls; the "revival" pose comes only in the
    /// before of the player's line that follows friend 2's exit.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        right("?", talk_2).paused(),
        left("player", talk_1).before(pose(hero, "swing", "idle")),
        silent()
            .then(effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_2", "idle")).wait(0.1)
            .then(pose(elisha, "bad_dmg", "bad_idle")).wait(0.5)
            .then(effect_script.FX_hit, sound_script.sword_play, pose(hero, "attack_4", "idle")).wait(0.1)
            .then(pose(elisha, "bad_dmg", "bad_idle")).wait(1)
            .then(sound_script.sword_play, pose(elisha, "bad_attack_1", "bad_idle"))
            .then(sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls).wait(0.5),
        right("?", talk_1),
        left("player", talk_3),
        right("?", talk_1)
            .after().wait(1)
            .then(npc_script.npc_friend_2_go_right)
            .end_wait(1),
        left("player", talk_2).before(pose(hero, "revival", "swing", "idle"), depth(hero, -7)),
        left("player", talk_2).before(pose(hero, "swing", "idle"), depth(hero, -7)),
        left("rori", talk_1).cyan(),
    ];
}
