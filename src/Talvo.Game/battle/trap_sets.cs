namespace Talvo.Game;

/// <summary>One thing on the adventure's course: its centre's x within its set, and its underside's height above the ground.</summary>
readonly record struct course_piece(string drawing, float x, float lift, Vector2 size)
{
    public bool is_stone => drawing == "stone";
}

/// <summary>
/// The eighteen trap sets. A jump is about 360 high and 280 long, and the hero 170 tall. Each set stays
/// within 700 of its origin, so that they can follow each other in any order.
/// </summary>
static class trap_sets
{
    static readonly Vector2 trap_size = new(100, 70);
    const float lava_depth = 30, ledge_thickness = 60;

    // Passes over a running hero's head, but not a jumping one's.
    const float overhead = 260;

    public static readonly family<course_piece[]> all = new(1,
    [
        // A single hop.
        [spikes(0)],
        // Two fires.
        [fire(-280), fire(280)],
        // A steady beat of three.
        [thorns(-520), saw(0), spikes(520)],
        // A wall, then something in wait behind it.
        [stone(-250, 260, 150), thorns(380)],
        // Stairs up, and a leap from the top.
        [stone(-480, 320, 80), stone(-160, 320, 160), stone(160, 320, 240), fire(390)],
        // An island in the lava.
        [lava(-230, 120), stone(0, 340, 70), lava(230, 120)],
        // Keep your head down.
        [saw(-240, overhead), saw(-80, overhead), saw(80, overhead), saw(240, overhead)],
        // Jump, wait, jump.
        [spikes(-520), saw(0, overhead), spikes(520)],
        // Spikes on a plateau.
        [stone(0, 1000, 110), spikes(60, 110)],
        // A bridge over a bed of thorns.
        [ledge(0, 640, 160), thorns(-200), thorns(-100), thorns(0), thorns(100), thorns(200)],
        // Stepping stones.
        [stone(-470, 340, 80), lava(-235, 130), stone(0, 340, 80), lava(235, 130), stone(470, 340, 80)],
        // A saw in the gap between two towers.
        [stone(-230, 330, 180), saw(0), stone(230, 330, 180)],
        // Up a tower and down its far steps.
        [stone(-420, 280, 190), stone(-130, 300, 120), stone(170, 300, 50), saw(620)],
        // Two pools with a fire between them.
        [lava(-500, 120), fire(0), lava(500, 120)],
        // Ledges that climb over a lake of lava.
        [ledge(-330, 340, 120), ledge(130, 420, 230), lava(-50, 760)],
        // A low roof, then a hurdle.
        [ledge(-250, 560, 320), fire(-400, 320), fire(-100, 320), thorns(380)],
        // A fire at the foot of a wall, and another on top.
        [fire(-420), stone(80, 900, 100), fire(250, 100)],
        // A bit of everything.
        [saw(-620), stone(-100, 340, 130), spikes(125), stone(350, 340, 60), lava(580, 120)],
    ]);

    static course_piece spikes(float x, float lift = 0) => new("spikes", x, lift, trap_size);

    static course_piece fire(float x, float lift = 0) => new("fire", x, lift, trap_size);

    static course_piece thorns(float x) => new("thorns", x, 0, trap_size);

    static course_piece saw(float x, float lift = 0) => new("saw", x, lift, trap_size);

    static course_piece lava(float x, float width) => new("lava", x, 0, new(width, lava_depth));

    static course_piece stone(float x, float width, float height) => new("stone", x, 0, new(width, height));

    static course_piece ledge(float x, float width, float top) => new("stone", x, top - ledge_thickness, new(width, ledge_thickness));
}
