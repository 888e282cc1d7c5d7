namespace Talvo.Game;

/// <summary>A run of dialogue steps, and the words in which they are written. See docs/STORY.md.</summary>
/// <param name="text_area">The file of its lines, which are keyed by step number.</param>
public abstract class story_script(string text_area) : play_component
{
    public string text_area { get; } = text_area;

    protected static Figure hero => scene.cast.hero;
    protected static Figure robin => scene.cast.friend[1];
    protected static Figure elisha => scene.cast.friend[2];
    protected static Figure duncan => scene.cast.friend[3];
    protected static Figure aron => scene.cast.friend[4];
    protected static Figure kundu => scene.cast.friend[5];
    protected static Figure chaos => npc_script.npc_boss_king_obj;
    protected static Figure lilith => npc_script.npc_lilith_obj;
    protected static Figure mammon => npc_script.npc_mammon_obj;
    protected static Figure ares => npc_script.npc_ares_obj;
    protected static Figure young_ares => npc_script.npc_people_ares_obj;
    protected static Figure wolf => npc_script.npc_wolf_obj;

    protected static Action talk_1 => sound_script.talk_1_play;
    protected static Action talk_2 => sound_script.talk_2_play;
    protected static Action talk_3 => sound_script.talk_3_play;

    /// <summary>Built anew for each telling, as the steps hold on to the scene's objects.</summary>
    public abstract story_step[] steps();

    public virtual string line(string key) => Texts.Get($"{text_area}/{key}");

    protected static story_step left(string speaker, Action? sound) => new(new(on_left: true, speaker, sound));

    protected static story_step right(string speaker, Action? sound) => new(new(on_left: false, speaker, sound));

    /// <summary>A step without a line: both panels are hidden, and it waits only as long as it says.</summary>
    protected static story_step silent(params Action[] actions) => new story_step(null).before(hide_panels).then(actions);

    /// <summary>Shows a costume on the banner. The event's ending is what grants it.</summary>
    protected static story_step costume_gift(int costume, double seconds) =>
        silent(() => event_script.costume_banner_in(costume)).sparkling().wait(seconds).then(event_script.banner_out);

    protected static void hide_panels() => event_script.panels_hide();

    protected static void hero_stops() => player_act.player_go_right_bool = false;

    protected static void hero_halts()
    {
        player_act.all_idle();
        hero_stops();
    }

    /// <summary>He is thrown back among his companions, who must not hide him. Whoever steps forward to fight passes in front of him.</summary>
    protected static void hero_falls()
    {
        hero.Z = -6.5f;
        hero.Play("die", loop: false);
        foreach (var friend in scene.cast.friend.Where(friend => friend.X < hero.X - 100))
            friend.Z = hero.Z + 0.01f;
    }

    /// <summary>Hands a companion's or a dream's number to a command.</summary>
    protected static Action call(Action<int> command, int number) => () => command(number);

    protected static Action turn(Figure figure) => () => figure.ScaleX = -figure.ScaleX;

    /// <summary>Plays the animations one after the other, and loops the last.</summary>
    protected static Action pose(Figure figure, params string[] animations) => () =>
    {
        figure.Play(animations[0], loop: animations.Length == 1);
        for (var n = 1; n < animations.Length; n++)
            figure.Queue(animations[n], loop: n == animations.Length - 1);
    };

    /// <summary>Plays an animation once and stays in its last frame.</summary>
    protected static Action hold(Figure figure, string animation) => () => figure.Play(animation, loop: false);

    protected static Action depth(Figure figure, float z) => () => figure.Z = z;

    protected static Action in_front_of(Figure figure, Figure other) => () => figure.Z = other.Z - 0.01f;

    protected static Action from_hero(Figure figure, float x) => () => figure.X = hero.X + x;

    protected static Action alpha(Figure figure, float value) => () => npc_script.alpha_set(figure, value);

    protected static Action time_scale(float scale) => () => Time.Scale = scale;
}
