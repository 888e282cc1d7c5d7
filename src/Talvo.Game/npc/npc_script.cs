namespace Talvo.Game;

public sealed partial class npc_script : play_component
{
}
