/*
 * Declares sword and armour methods with empty bodies, so calling them changes nothing.
 */
namespace Talvo.Game;

public sealed partial class sword_script
{
    public void king_sword_get() { }
    public void intro_reset_main_sword_icon() { }
}

public sealed partial class armor_script
{
    public void face_first_set() { }
    public void armor_equip_set() { }
}
