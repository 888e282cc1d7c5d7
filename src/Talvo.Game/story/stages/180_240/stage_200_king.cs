namespace Talvo.Game;

/// <summary>The rival steps between Chaos and the party and unmasks: she is Elisha, and he lives in her father's body.</summary>
sealed class stage_200_king() : war_event(stage: 200)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_1).paused(),
        left("?", talk_1).cyan().before(call(npc_script.npc_friend_obj_go_right_player_front_2, 2)),
        left("player", talk_1).centred().white(),
        right("king_boss", talk_3),
        left("elisha", talk_1).centred().cyan().before(npc_script.npc_friend_2_face),
        left("robin", talk_1).cyan(),
        right("king_boss", talk_3).before(npc_script.npc_king_boss_bounce),
        right("king_boss", talk_3).before(npc_script.npc_king_boss_bounce),
        right("king_boss", talk_3),

        // Chaos withdraws, and she explains.
        right("elisha", talk_3).before(hide_panels, npc_script.npc_boss_king_obj_go_right_and_hide, call(npc_script.npc_friend_show_left, 2)).wait(1),
        left("player", talk_1).centred().white(),
        right("elisha", talk_3),
        right("elisha", talk_3),
        right("elisha", talk_3),
        left("player", talk_1).centred().white().before(npc_script.npc_friend_2_go_right),
    ];
}
