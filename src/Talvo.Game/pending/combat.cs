namespace Talvo.Game;

public sealed partial class monster_script
{
}

public sealed partial class game_manager
{
}

public sealed partial class summon_script
{
    public static int summon_atk;
}

public sealed partial class event_script
{
    public void stage_no_delay() { }
}
