namespace Talvo.Game;

public sealed partial class option_script : play_component
{
    /// <summary>0: sign in at start; 1: the player signed out.</summary>
    public static int services_login_chk;
}
