/*
 * Scripts the stage 270 talk in which Elisha, still on the right, is won over by the party on the
 * left.
 */
namespace Talvo.Game;

/// <summary>Talvo calls Elisha his friend, and she joins the party.</summary>
sealed class stage_270_rival() : war_event(stage: 270)
{
    /// <summary>
    /// No step sends figure 2 off, unlike in stage 260. From stage 280 her lines move to the left
    /// in cyan, the companions' side.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_2).paused().centred().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        left("player", talk_3).centred().white(),
        right("elisha", talk_1).paused(),
        left("robin", talk_2).cyan(),
        right("elisha", talk_1),
        left("player", talk_3).centred().white(),
        left("player", talk_2).centred().white(),
        left("player", talk_1).centred().white(),
        left("player", talk_3).centred().white(),
        right("elisha", talk_1),
        left("player", talk_2).centred().white(),
        right("elisha", talk_2),
        right("elisha", talk_2),
        left("robin", talk_2).cyan(),
        left("player", talk_3).centred().white(),
    ];
}
