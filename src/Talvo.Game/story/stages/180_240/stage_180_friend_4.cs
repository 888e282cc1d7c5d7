/*
 * Builds the conversation for stage 180 as an ordered list of steps, with Aron on the right and
 * the party on the left.
 */
namespace Talvo.Game;

/// <summary>Aron, now the last of his tribe, joins the party.</summary>
sealed class stage_180_friend_4() : war_event(stage: 180)
{
    /// <summary>
    /// Aron's lines are uncoloured here; from stage 181 he speaks on the left in cyan, as Robin
    /// does. No step sends his figure off.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(call(npc_script.npc_friend_show_right, 4), hero_halts),
        right("aron", talk_1).paused(),
        left("player", talk_2).centred(),
        right("aron", talk_3),
        right("aron", talk_3),
        left("robin", talk_2).cyan(),
        right("aron", talk_2),
        left("player", talk_1).centred().white(),
        left("player", talk_2).centred().white(),
        right("aron", talk_3),
        right("aron", talk_2),
        left("player", talk_3).centred().white(),
    ];
}
