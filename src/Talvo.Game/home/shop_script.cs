namespace Talvo.Game;

public sealed partial class shop_script : play_component
{
}
