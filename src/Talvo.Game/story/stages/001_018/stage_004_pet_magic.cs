/*
 * Builds stage 4's conversation, in which the right-hand speaker is labelled "?" through four
 * lines and takes the name "zoze" only in the closing step.
 */
namespace Talvo.Game;

/// <summary>Zoze, who listens to nobody, joins as the lightning pet.</summary>
sealed class stage_004_pet_magic() : story_event(stage: 4)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(npc_script.pet_2_magic_show_right, hero_halts),
        right("?", talk_2).paused(),
        left("player", talk_1),
        right("?", talk_2),
        left("player", talk_1),
        right("?", talk_2),
        right("?", talk_3),
        left("player", talk_2),
        right("zoze", talk_3),
    ];
}
