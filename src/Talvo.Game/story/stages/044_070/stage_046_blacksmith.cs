namespace Talvo.Game;

/// <summary>Just after the Demon King has left, a worn-out Hans turns up on the road with a gift.</summary>
sealed class stage_046_blacksmith() : story_event(stage: 46)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(npc_script.npc_blacksmith_show_right, hero_halts),
        left("duncan", talk_2).cyan(),
        right("blacksmith", talk_2).paused(),
        left("player", talk_3).white().centred(),
        right("blacksmith", talk_2),
        silent(gold_get_script.gem_iron_drop_event).wait(1.1),
        left("player", talk_1).white().centred(),
        left("duncan", talk_2).cyan(),
        right("blacksmith", talk_3),
        left("player", talk_1).white().centred().before(npc_script.npc_blacksmith_go_left),
    ];
}
