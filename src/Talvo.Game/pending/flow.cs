namespace Talvo.Game;

public sealed partial class event_script
{
    public static bool event_sommon_hide_bool;
    public Node event_next_btn_obj = new(scene.Canvas) { Active = false };
    public Node intro_all_black_next_btn_obj = new(scene.Canvas) { Active = false };
    public void big_attack_info() { }
    public void intro_1_start() { }
    public void intro_2_start() { }
    public void intro_3_player_die_start() { }
    public void event_chk() => player_act.next_stage_corou_start();
}

public sealed partial class sword_script
{
    public void auto_sword_set() { }
}
