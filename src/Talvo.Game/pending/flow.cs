/*
 * Declares auto_sword_set with an empty body, so a call changes nothing.
 */
namespace Talvo.Game;

public sealed partial class sword_script
{
    public void auto_sword_set() { }
}
