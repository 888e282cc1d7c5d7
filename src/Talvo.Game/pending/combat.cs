/*
 * Adds one static number to summon_script, zero until something assigns it.
 */
namespace Talvo.Game;

public sealed partial class summon_script
{
    public static int summon_atk;
}
