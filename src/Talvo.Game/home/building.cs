namespace Talvo.Game;

/// <summary>A place in the village: the name of its pop-up, where the camera stops, and the story stage that opens it.</summary>
sealed record building(string name, int x, int story = 0)
{
    public static readonly building weapon = new("weapon", 0);
    public static readonly building blacksmith = new("blacksmith", -400, story: 1);
    public static readonly building cloth = new("cloth", -900);
    public static readonly building dungeon = new("dungeon", -1150, story: 13);
    public static readonly building shop = new("shop", 470, story: 5);
    public static readonly building artifact = new("artifact", 850, story: 3);
    public static readonly building archive = new("archive", 1200, story: 10);
    public static readonly building dark = new("dark", 1750);
    public static readonly building summon = new("summon", 1900, story: 19);

    public bool is_open => game_manager.event_ok_count >= story;
}
