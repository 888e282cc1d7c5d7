namespace Talvo.Game;

public sealed partial class player_act
{
    public bool player_act_load_first;
    public Node home_pop_wait_obj = new(scene.Canvas) { Active = false };
    public int ran_pet_skill_speed, ran_pet_heal_speed, ran_pet_dragon_speed, ran_pet_sin_speed;
    public void player_die_ani() { }
    public void player_damage_ani() { }
    public void battle_next() { }
    public void stage_clear() { }
    public IEnumerable<Wait> combo_text_ani() => [];
    public void command_shake() { }
    public void command_shake_2() { }
}

public sealed partial class command_script
{
    public static int fever_end_delay;

    // Fever needs these two: both rows back at x 0 with their slots in order, and all twelve icons showing "either side".
    public void rows_line_up() { }
    public void rows_show_either() { }
}

public sealed partial class monster_script
{
    public IEnumerable<Wait> command_attack_start() => [];
    public void command_failed() { }
}

public sealed partial class game_manager
{
    public void miss_func() { }
}

public sealed partial class summon_script
{
    public static int summon_atk;
}

public sealed partial class event_script
{
    public void stage_no_delay() { }
}
