namespace Talvo.Game;

/// <summary>What the events from stage 110 on share, in which the war takes Kundu and Aron.</summary>
abstract class war_event(int stage) : story_event(stage)
{
    protected static Action curse_glows => effect_script.friend_5_red_effect_start;

    protected static void curse_breaks() => effect_script.friend_5_red_effect_bool = false;

    /// <summary>Plays a blow or a flinch, after which the figure idles again.</summary>
    protected static Action once(Figure figure, string animation) => pose(figure, animation, idle_of(figure));

    protected static void act(params Action[] actions)
    {
        foreach (var action in actions)
            action();
    }

    static string idle_of(Figure figure) =>
        figure == robin ? "m_idle" : figure == elisha ? "g_idle" : figure == aron ? "aron_idle" : figure == kundu ? "orc_idle" : "idle";
}
