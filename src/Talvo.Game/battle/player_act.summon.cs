namespace Talvo.Game;

// The equipped summon: called by a long combo, it fights until the monster's attacks have used up its lives.
public sealed partial class player_act
{
    const float summon_follow_distance = 140, summon_strike_distance = -50;

    static readonly family<int> summon_body_lives = new(1, [1, 2, 3, 5]);

    /// <summary>Holds the four bodies; the summon list shows the same object.</summary>
    public Node summon_obj = null!;

    /// <summary>1 beasts, 2 golems, 3 ogres, 4 Ares.</summary>
    public family<Figure> summon_body = null!;

    /// <summary>The body that is shown.</summary>
    public int summon_type;

    /// <summary>How many more attacks the summon stays for.</summary>
    public int summon_hp;

    /// <summary>How far behind the hero it follows.</summary>
    public float summon_pos_x;

    /// <summary>It has wound up a strike.</summary>
    public bool summon_act_bool;

    /// <summary>Strikes counted towards its entry.</summary>
    public int summon_combo_count;

    // A summon that returns quickly must not inherit the rhythm or the fade of its last visit.
    Sequence? summon_attacks, summon_fade;

    public Figure summon_wolf_obj => summon_body[1];
    public Figure summon_golem_obj => summon_body[2];
    public Figure summon_oger_obj => summon_body[summon_kind.ogre];
    public Figure summon_ares_obj => summon_body[4];

    /// <summary>Readies the equipped summon's body, still invisible.</summary>
    public void summon_first_set()
    {
        if (summon_kind.equipped is not { } look)
            return;
        summon_obj.Active = true;
        summon_setactive(look.body);
        summon_body[look.body].Skeleton.Dress(look.skin);
        summon_body_enter(look.body, alpha: 0);
    }

    public void summon_setactive(int num)
    {
        if (num < summon_body.first || num > summon_body.last)
            return;
        summon_type = num;
        foreach (var body in summon_body)
            body.Active = body == summon_body[num];
    }

    public void summon_chk()
    {
        if (game_manager.summon_now_string != "" && summon_combo_count == summon_script.summon_show_combo)
            summon_show();
    }

    public void summon_show()
    {
        if (summon_kind.equipped is not { } look)
            return;
        summon_fade?.Stop();
        summon_hp = summon_body_lives[look.body];
        summon_body_enter(look.body, alpha: 1);
        summon_obj.Scale = Vector2.One;
        game_manager.summon_active_bool = true;

        // The pets make room over its head.
        var lift = look.body == summon_kind.ogre ? 185 : 110;
        (pet_rori_y_pos, pet_zoze_y_pos, pet_3_y_pos, pet_4_y_pos) = (220 + lift, 170 + lift, 270 + lift, 200 + lift);

        summon_attacks?.Stop();
        summon_attacks = Run(summon_act());
        battle_ui_script.summon_start_effect();
        summon_obj.X = scene.cast.hero.X - 700;
    }

    IEnumerable<Wait> summon_act()
    {
        while (true)
        {
            summon_pos_x = summon_follow_distance;
            yield return summon_script.summon_speed;
            if (!game_manager.summon_active_bool)
                yield break;
            if (party_holds_back)
                continue;
            summon_effect_show();
            yield return 0.5;
        }
    }

    public void summon_effect_show()
    {
        if (party_may_strike)
        {
            foreach (var body in summon_body)
                act_once(body, "attack_2");
            summon_pos_x = summon_strike_distance;
            summon_act_bool = true;
        }
        after(0.3, () => party_strike_land(ref summon_act_bool, damage_num_script.damage_num_summon));
    }

    /// <summary>Costs the summon a life, or all of them when a dialogue is open; with none left it leaves.</summary>
    public void summon_hide()
    {
        summon_hp = event_script.event_pop_obj.Active ? 0 : Math.Max(summon_hp - 1, 0);
        if (!game_manager.summon_active_bool || summon_hp > 0)
            return;
        summon_idle();
        game_manager.summon_active_bool = false;
        summon_fade = Run(summon_hide_corou());
        summon_combo_count = 0;
    }

    IEnumerable<Wait> summon_hide_corou()
    {
        while (summon_body.Any(body => body.Alpha > 0.04f))
        {
            summon_obj.Z = scene.cast.hero.Z + 0.2f;
            foreach (var body in summon_body)
                body.Alpha -= 0.02f;
            yield return 0.03;
        }
        foreach (var body in summon_body)
            body.Alpha = 0;
    }

    public void summon_walk() => summon_play("walk");

    public void summon_idle() => summon_play("idle");

    /// <summary>A few steps, to keep up with the hero as he drives the monster back.</summary>
    public void summon_walk_idle()
    {
        if (!game_manager.summon_active_bool || summon_type == 0 || summon_body[summon_type] is not { AnimationName: "idle" } body)
            return;
        body.Play("walk");
        body.Queue("idle", delay: 0.5);
    }

    void summon_play(string animation)
    {
        if (!game_manager.summon_active_bool)
            return;
        foreach (var body in summon_body)
            body.Play(animation);
    }

    void summon_body_enter(int num, float alpha)
    {
        var body = summon_body[num];
        body.Alpha = alpha;
        body.Play("walk");
        body.Queue("idle");
    }
}
