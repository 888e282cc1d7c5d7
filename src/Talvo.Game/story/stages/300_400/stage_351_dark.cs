/*
 * Scripts the stage 351 meeting with the merchant on the right, who speaks as "?" and later as
 * "dark".
 */
namespace Talvo.Game;

/// <summary>The dark merchant has lost his best customers, and finds new ones.</summary>
sealed class stage_351_dark() : story_event(stage: 351)
{
    /// <summary>
    /// All the steps here are paused, Robin's included, so a new line should be too. The two
    /// turn(hero) calls sit on neighbouring steps around the change of name.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("?", talk_1).paused().before(npc_script.npc_dark_shop_show_right, hero_halts),
        left("player", talk_3).paused().centred().white(),
        right("?", talk_2).paused(),
        right("?", talk_3).paused(),
        right("?", talk_2).paused(),
        left("player", talk_1).paused().centred().white(),
        left("player", talk_2).paused().centred().white(),
        right("?", talk_2).paused(),
        left("player", talk_2).paused().centred().white().before(turn(hero)),
        right("dark", talk_3).paused().before(turn(hero)),
        left("robin", talk_1).paused().cyan(),
        right("dark", talk_3).paused(),
        right("dark", talk_2).paused(),
        right("dark", talk_1).paused(),
    ];
}
