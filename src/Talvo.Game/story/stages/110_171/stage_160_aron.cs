/*
 * Plays the stage 160 conversation with Aron and his wolf, whose three mock attacks are built by
 * wolf_plays. Both enter in the first step and leave together after Aron's last line. The attacks
 * never play a damage animation on the hero, which keeps them a game. Aron and the hero each turn
 * away and back once.
 */
namespace Talvo.Game;

/// <summary>Aron introduces his wolf, which is only playing, and the pets give their ages.</summary>
sealed class stage_160_aron() : war_event(stage: 160)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(call(npc_script.npc_friend_show_right, 4), npc_script.npc_wolf_show_right_2, hero_halts),
        right("aron", talk_2).paused(),
        left("robin", talk_3).cyan(),
        right("aron", talk_2).before(turn(aron)),
        left("player", talk_3).centred().white(),
        right("aron", talk_2),
        left("player", talk_1).centred().white().before(hide_panels, wolf_plays("attack_1")).wait(0.5).then(wolf_plays("attack_2")).wait(0.5),
        right("aron", talk_2).paused(),
        right("aron", talk_3).paused().before(hide_panels, wolf_plays("attack_2")).wait(0.5),
        left("player", talk_3).centred().white().before(turn(aron)),
        left("player", talk_2).centred().white().before(turn(hero)),
        left("rori", talk_1).cyan(),
        left("zoze", talk_2).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
        right("aron", talk_2),
        right("aron", talk_3),
        left("robin", talk_2).cyan(),
        right("aron", talk_3).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 4), npc_script.npc_wolf_obj_go_right_and_hide),
        left("player", talk_1).centred().white(),
    ];

    /// <summary>
    /// Returns a closure instead of acting at once, so the attack waits for its place in the step.
    /// It bundles three actions into one, which lets it stand beside hide_panels.
    /// </summary>
    static Action wolf_plays(string attack) => () => act(once(wolf, attack), effect_script.FX_hit, sound_script.kill_play_3);
}
