/*
 * Scripts the stage 260 talk with Elisha on the right, as figure 2, and no fighting.
 */
namespace Talvo.Game;

/// <summary>Elisha refuses to take sides against her father.</summary>
sealed class stage_260_rival() : war_event(stage: 260)
{
    /// <summary>
    /// She walks off before Robin's last line, so the two closing lines are spoken without her.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("elisha", talk_1).paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        left("player", talk_2).paused().centred(),
        left("player", talk_3).centred().white(),
        right("elisha", talk_2),
        right("elisha", talk_3),
        left("robin", talk_2).cyan(),
        right("elisha", talk_3),
        right("elisha", talk_2),
        left("robin", talk_1).cyan().before(npc_script.npc_friend_2_go_right),
        left("player", talk_3).centred().white(),
    ];
}
