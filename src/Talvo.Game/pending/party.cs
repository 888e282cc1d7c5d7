/*
 * Adds two static numbers to summon_script, both zero until assigned; the other classes gain
 * nothing.
 */
namespace Talvo.Game;

public sealed partial class battle_ui_script
{
}

public sealed partial class damage_num_script
{
}

public sealed partial class monster_script
{
}

public sealed partial class summon_script
{
    public static int summon_show_combo;
    public static float summon_speed;
}
