/*
 * Scripts the stage 199 meeting, in which the rival speaks under the name "?" throughout and walks
 * off at the last line.
 */
namespace Talvo.Game;

/// <summary>The masked rival will not say why a human serves the Demon King.</summary>
sealed class stage_199_rival() : war_event(stage: 199)
{
    /// <summary>
    /// The rival is figure 2, the number that goes with Elisha's lines in later stages. She is
    /// turned one step before she leaves.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("?", talk_3).paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        left("player", talk_2).paused().centred(),
        right("?", talk_1),
        left("robin", talk_2).cyan(),
        left("player", talk_2).centred().white(),
        left("player", talk_2).centred().white(),
        right("?", talk_1),
        left("robin", talk_3).cyan(),
        right("?", talk_3).before(npc_script.npc_friend_2_dir_right),
        left("player", talk_1).centred().white().before(npc_script.npc_friend_2_go_right),
    ];
}
