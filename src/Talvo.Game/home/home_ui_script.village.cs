namespace Talvo.Game;

public sealed partial class home_ui_script
{
    /// <summary>All of the village's scenery; hidden in fights.</summary>
    public Node home_obj = null!;

    /// <summary>The street and its houses.</summary>
    public Node bg_obj = null!;

    /// <summary>The far view, which follows the camera part of the way.</summary>
    public Node home_bg_obj = null!;
    public Node home_cloud_set = null!;
}
