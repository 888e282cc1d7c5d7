namespace Talvo.Game;

// Dreams, in which two of the party give way to someone remembered, and the fading of the dead. 1 begins a dream, 2 ends it.
public sealed partial class event_script
{
    const double fade_step = 0.1;

    public SpriteNode bg_black_dream_SpriteRenderer = null!;

    static family<Figure> friend => scene.cast.friend;

    public void dream_duncan(int num) => dream(num, friend[1], friend[5]);

    public void dream_kundu(int num) => dream(num, friend[1], friend[2]);

    public void dream_duncan_elisha(int num)
    {
        if (num == 1)
            friend[2].Z = -7;
        dream(num, friend[1], scene.cast.hero);
    }

    public void dream_robin(int num)
    {
        if (num == 1)
            npc_script.npc_friend_1_go_player_pos();
        else if (num == 2)
            npc_script.npc_friend_1_go_self_pos();
        dream(num, friend[2], scene.cast.hero);
    }

    public void duncan_fades() => npc_script.start_fade(friend[3], duncan_hide_corou());
    public void kundu_fades() => npc_script.start_fade(friend[5], kundu_hide_corou());

    // From the alpha it has, so that a second fade never brings the figure back.
    IEnumerable<Wait> duncan_hide_corou() => npc_script.fade(friend[3], Math.Min(9, (int)MathF.Round(friend[3].Alpha * 10)), 0, fade_step);
    IEnumerable<Wait> kundu_hide_corou() => npc_script.fade(friend[5], 9, 0, fade_step);

    void dream(int num, Figure first, Figure second)
    {
        if (num is 1 or 2)
            Run(dream_fade(num == 1, first, second));
    }

    IEnumerable<Wait> dream_fade(bool begins, Figure first, Figure second)
    {
        for (var step = 1; step <= 10; step++)
        {
            var tenths = begins ? step : 10 - step;
            bg_black_dream_SpriteRenderer.Alpha = tenths / 10f;
            first.Alpha = second.Alpha = (10 - tenths) / 10f;
            yield return fade_step;
        }
    }
}
