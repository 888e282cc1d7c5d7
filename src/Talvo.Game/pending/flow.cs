namespace Talvo.Game;

public sealed partial class event_script
{
    public Node event_next_btn_obj = new(scene.Canvas) { Active = false };
}

public sealed partial class sword_script
{
    public void auto_sword_set() { }
}
