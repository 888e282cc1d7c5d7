/*
 * Plays stage 250 from Mammon's collapse to the aftermath of the blast. The bomb effect starts
 * early and ends late, and the farewell of Aron and the wolf lies between those two calls, so they
 * frame the scene and must keep their order.
 */
namespace Talvo.Game;

/// <summary>The beaten Mammon turns himself into a bomb. Aron and his wolf die shielding the party.</summary>
sealed class stage_250_aron() : war_event(stage: 250)
{
    /// <summary>
    /// No step brings Mammon on; the scene works on a figure that must already be there. Once
    /// boss_king_2_hide has run, the voice on the right is "demon" instead of "mammon". Aron speaks
    /// from the right in white after stepping forward. The walk poses get 1.5 before the next line,
    /// and wolf_obj_hide waits 1.5 after the blast begins to end.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_3).paused().centred().white().before(hero_halts),
        right("mammon", talk_3).paused(),
        left("aron", talk_2).cyan(),
        right("mammon", talk_3).paused().before(monster_script.devil_groggy),
        right("mammon", talk_3).paused(),
        left("aron", talk_1).cyan(),
        right("mammon", talk_3).paused(),
        left("player", talk_3).centred().white().before(hide_panels, npc_script.boss_king_2_hide, effect_script.bomb_effect_start).wait(0.5),
        right("demon", talk_2).red(),
        left("robin", talk_2).cyan(),

        // Aron steps in front of the party.
        right("aron", talk_3).white().before(call(npc_script.npc_friend_obj_go_right_player_front_2, 4)),
        right("aron", talk_3).white(),
        left("player", talk_3).centred().white(),
        right("aron", talk_2).white().before(player_act.sad_music_on, turn(aron)),
        right("aron", talk_3).white(),
        left("robin", talk_3).cyan(),
        right("aron", talk_2).white().before(turn(aron)),
        left("player", talk_3).centred().white(),

        // His wolf comes back to him.
        left("wolf", talk_1).centred().cyan().before(npc_script.npc_wolf_obj_show_left_and_player_pos, hide_panels).wait(1),
        left("robin", talk_1).cyan(),
        right("aron", talk_3).white().before(turn(aron)),
        left("wolf", talk_2).centred().cyan(),
        right("aron", talk_3).white(),
        right("aron", talk_3).white().before(turn(aron), hide_panels, pose(wolf, "walk"), pose(aron, "aron_b_walk")).wait(1.5),
        right("aron", talk_1).white(),

        // The blast.
        left("player", talk_3).centred().white().before(hide_panels, effect_script.bomb_effect_end).wait(1.5).then(npc_script.wolf_obj_hide).wait(0.5),
        left("robin", talk_2).cyan(),
        left("player", talk_3).centred().white(),
        left("robin", talk_2).cyan(),
        left("player", talk_3).centred().white(),
        left("player", talk_2).centred().white(),
        left("player", talk_3).centred().white(),
    ];
}
