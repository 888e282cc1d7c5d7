namespace Talvo.Game;

// The commands of the five companions: 1 Robin, 2 Elisha, 3 Duncan, 4 Aron, 5 Kundu.
public sealed partial class npc_script
{
    const int elisha = 2;
    const int duncan = 3;
    const int kundu = 5;
    const int unmasking_stage = 200;

    public void npc_friend_show_right(int n) => go(entrance(friend(n), stop: n == kundu ? 300 : 250));

    /// <summary>Steps out of the party to face the hero.</summary>
    public void npc_friend_show_left(int n) => go(new(friend(n), side.right, 250) { shown = true, end_facing = side.left });

    /// <summary>Runs to a place behind the hero, on joining.</summary>
    public void npc_friend_obj_go_left(int n) => go(n == elisha
        ? new(friend(n, masked: game_manager.stage_num <= unmasking_stage) with { rest = "g_idle" }, side.left, -150)
        : new(friend(n), side.left, -150) { facing = n is duncan or kundu ? side.left : null, end_facing = side.right });

    public void npc_friend_obj_go_right_and_hide(int n) => go(exit(friend(n), side.right, 600, () => game_manager.friend_get_bool[n] = 0));

    public void npc_friend_obj_go_left_and_hide(int n) => go(exit(friend(n), side.left, -500, () => game_manager.friend_get_bool[n] = 0));

    public void npc_friend_obj_go_right_player_front(int n) => go(overtake(friend(n), 100));

    public void npc_friend_obj_go_right_player_front_2(int n) => go(n switch
    {
        // Her mask may come off before she arrives, and then stays off.
        elisha => overtake(friend(n, masked: true), 50) with
        {
            at_stop = () => npc_friend_obj[n].Play(npc_friend_obj[n].AnimationName == "g_idle" ? "g_idle" : "bad_idle"),
        },
        4 => advance(friend(n), 200),
        _ => advance(friend(n), 50) with { shown = true },
    });

    public void npc_friend_obj_go_player_pos_x(int n) => go(advance(friend(n), -50) with { shown = true, facing = n == kundu ? side.left : side.right });

    public void npc_friend_obj_go_left_pos_x(int n) => go(n == kundu
        ? new(friend(n), side.left, -10) { shown = true, facing = side.left }
        : new(friend(n), side.left, -180) { shown = true, facing = side.left, end_facing = side.right });

    /// <summary>Robin drifts forward into his dream, and back out of it, without running.</summary>
    public void npc_friend_1_go_player_pos() => go(new(friend(1) with { gait = null, rest = null }, side.right, -150));

    public void npc_friend_1_go_self_pos() => go(new(friend(1) with { gait = null, rest = null }, side.left, -250));

    public void npc_friend_2_go_right() => npc_friend_obj_go_right_and_hide(elisha);

    public void npc_friend_2_dir_right() => friend(elisha).face(side.right);

    /// <summary>Elisha takes off her mask.</summary>
    public void npc_friend_2_face()
    {
        sound_script.equip_1_play();
        npc_friend_obj[elisha].Play("g_idle");
    }

    actor friend(int n) => friend(n, masked: n == elisha && game_manager.stage_num < unmasking_stage);

    actor friend(int n, bool masked)
    {
        var prefix = masked ? "bad_" : shared_cast.friend_prefix[n];
        return new(npc_friend_obj[n], n == kundu ? 145 : 165, prefix + "run", prefix + "idle", in_front_of_hero);
    }
}
