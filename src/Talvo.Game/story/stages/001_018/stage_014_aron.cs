/*
 * Builds stage 14's talk with friend 4, labelled "?" for three lines and "aron" after that.
 * Duncan's last line goes without cyan(), as it directly follows a cyan line of his own.
 */
namespace Talvo.Game;

/// <summary>Aron of the wolf tribe, yesterday's enemy, joins the party.</summary>
sealed class stage_014_aron() : story_event(stage: 14)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(call(npc_script.npc_friend_show_right, 4), hero_halts),
        left("duncan", talk_2).cyan(),
        right("?", talk_2).paused(),
        right("?", talk_3),
        right("?", talk_3),
        left("player", talk_2).centred().white(),
        left("duncan", talk_3).cyan(),
        right("aron", talk_2),
        right("aron", talk_2),
        left("duncan", talk_2).cyan(),
        left("duncan", talk_2),
    ];
}
