/*
 * Scripts the stage 210 talk, mostly Elisha's lines from the right with short replies by Robin and
 * the player on the left.
 */
namespace Talvo.Game;

/// <summary>Elisha tells how her father keeps the Demon King locked inside himself.</summary>
sealed class stage_210_rival() : war_event(stage: 210)
{
    /// <summary>
    /// Her exit hangs on her own last line through after_next, which leaves the player's two
    /// closing lines free of stage actions.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_2).paused().centred().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        right("elisha", talk_2).paused(),
        right("elisha", talk_3),
        left("robin", talk_1).cyan(),
        right("elisha", talk_2),
        right("elisha", talk_2),
        right("elisha", talk_2),
        left("robin", talk_3).cyan(),
        right("elisha", talk_1),
        right("elisha", talk_2),
        right("elisha", talk_3).after_next(npc_script.npc_friend_2_go_right),
        left("player", talk_1).centred().white(),
        left("player", talk_3).centred().white(),
    ];
}
