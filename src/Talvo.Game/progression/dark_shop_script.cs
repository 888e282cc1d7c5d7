namespace Talvo.Game;

public sealed partial class dark_shop_script : play_component
{
}
