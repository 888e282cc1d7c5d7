namespace Talvo.Game;

// What marks a moment of the fight: fever, a summon, the pets' spells, a new level, the boss, Kundu's curse.
public sealed partial class effect_script
{
    public const float fever_banner_away = 700;
    public const float fever_banner_rest = 40;

    /// <summary>The fever banner is in; the battle clears this.</summary>
    public static bool fever_bool;

    /// <summary>Kundu's curse glows while this is set.</summary>
    public static bool friend_5_red_effect_bool;

    public Node fever_text_obj = null!;
    public Node fever_text = null!;

    /// <summary>The fever's banner as it rests, in the current language; never shown, only readied.</summary>
    public Node fever_banner_ahead = null!;

    const string fever_banner_set = "the fever's banner";

    /// <summary>The language that the banner was last readied in, near a fever; empty away from one.</summary>
    string fever_banner_ready_in = "";

    /// <summary>From a fight's beginning until the party leaves, while a fever or a level may come.</summary>
    bool fight_goes_on;

    /// <summary>
    /// From this much of the gauge, twenty strikes short of a fever, the banner is readied, and asked for again every second, for
    /// what is readied ahead is held ten seconds once made: readied as the fight began, it would have given its room to new
    /// scenery long before the first fever, a hundred strikes in, and held there it would only add to what the scenery needs.
    /// </summary>
    const float fever_banner_near = 80;

    /// <summary>The level's banner on screen as it rests, to one unit of its drawings; its rays grow to over twice that.</summary>
    public const float level_up_banner_scale = 0.5f;

    const string level_up_banner_set = "the level's banner";

    bool level_up_banner_held;

    /// <summary>The time at which the level's banner last shown has played out.</summary>
    double level_up_banner_ends;

    public SpriteNode fever_effect_obj = null!;
    public SpriteNode lightning_effect_obj = null!;
    public SpriteNode pet_3_effect_obj = null!;
    public SpriteNode level_up_effect_obj = null!;
    public SpriteNode red_renderer = null!;
    public Figure level_up_skeleton = null!;
    public Figure boss_skeleton = null!;

    readonly sprite_script fever_effect_sprite_script = sprite_script.numbered("fx/aura_", 12);
    readonly sprite_script lightning_effect_sprite_script = sprite_script.numbered("fx/lightning_", 8);
    readonly sprite_script pet_3_effect_sprite_script = sprite_script.numbered("fx/breath_", 8);
    readonly sprite_script level_up_sprite_script = sprite_script.numbered("fx/column_", 12);
    readonly sprite_script red_sprite_script = sprite_script.numbered("fx/curse_", 6);
    double fever_start_time;
    int red_effect_int;

    public void fever_text_show()
    {
        fever_start_time = Time.Real;
        (fever_text_obj.LocalX, fever_text.LocalX) = (fever_banner_away, 0);
        fever_bool = true;
        // So short a wait is one frame, unless the fever's slow motion stretches it.
        Run(aura(0.0005).Prepend(0.01));
    }

    /// <summary>
    /// The first fever of a fight slides in a banner whose picture and letters nothing showed before, and the frame that it
    /// starts would wait for them: they are made once the gauge comes within twenty strikes of full, at once, again in a
    /// language chosen then and every second, and nothing of them is held further from a fever. So is the spray that bursts as
    /// its slow motion ends, a second and a half in, whose sparkles a fight seldom shows before: that is longer after the last
    /// asking than a drawing about to be shown is kept. They are awaited from here until the spray, or until the gauge falls
    /// back or the party leaves.
    /// </summary>
    void fever_banner_ready()
    {
        fever_banner_ready_in = Texts.Language;
        Runtime.Current.PrepareAhead(fever_banner_ahead, fever_banner_set);
        sparkles_ready(this, () => fight_goes_on && (battle_ui_script.fever_bool || battle_ui_script.fever_num >= fever_banner_near));
    }

    /// <summary>The spray that the fever's slow motion ends in, awaited since its banner was readied.</summary>
    public void fever_sparkles_play() => FX_item_get_play(this);

    public void fever_banner_release()
    {
        (fever_banner_ready_in, fight_goes_on) = ("", false);
        Runtime.Current.Host.PrepareAhead(fever_banner_set, []);
    }

    public void summon_effect_show()
    {
        sound_script.thunder_play();
        Run(aura(frame_time));
    }

    public void lightning_effect_show() => Run(lightning_effect_show_corou());
    public void pet_3_effect_show() => Run(pet_3_effect_show_corou());
    public void level_up_effect_show()
    {
        play_banner(level_up_skeleton, "levelup");
        level_up_banner_ends = Time.Now + level_up_skeleton.Skeleton.Rig.Duration("levelup", level_up_skeleton.Skeleton.SkinName);
    }
    public void boss_effect_show() => play_banner(boss_skeleton, "boss");

    /// <summary>The glow of a revival, where the hero stands or where he was thrown.</summary>
    public void level_up_effect_show_no_text()
    {
        if (level_up_effect_obj.Alpha != 0)
            return;
        level_up_effect_obj.X = player_obj.X - (battle_ui_script.hp_player_now > 0 ? 10 : 220);
        Run(level_up_effect_show_no_text_corou());
    }

    public void friend_5_red_effect_start()
    {
        friend_5_red_effect_bool = true;
        Run(friend_5_red_effect_start_corou());
    }

    /// <summary>How often what may show at any moment is asked for again: a second, for a host keeps it for longer than that.</summary>
    const int ask_again_frames = 60;

    /// <summary>How long before the pet's button is ready the lightning is first asked for.</summary>
    const int lightning_lead_seconds = 2;

    static bool revival_may_come =>
        player_act.continue_pop_obj.Active && player_act.revival_ad_count_int > 0
        || home_ui_script.revival_pop_obj.Active && home_ui_script.revival_ok_set.Active
        || !game_manager.after_prologue;

    protected override void Update()
    {
        // The question of a revival and the rebirth's pop-up wait for the player, and the prologue's story raises him in its own
        // time: the glow that follows is asked for again while they do, or it would have given its room to other pictures. A video
        // stops the scene, and this with it; its last second asks for the glow again. What getting up shows is held for longer,
        // but not for as long as a player may ponder the question, nor through a change of language meanwhile.
        if (Time.Frame % ask_again_frames == 0 && revival_may_come)
        {
            revival_glow_ready();
            if (player_act.continue_pop_obj.Active && player_act.revival_ad_count_int > 0)
                player_act.revival_ahead();
        }
        // The lightning shows the moment that the pet's button is pressed: not before it has cooled, ten seconds after setting out
        // readied it, and at any time after. It is asked for again while the button is ready, and from two seconds before, time
        // enough for its large frames to be made; the second bolt follows while the first one's frames are still fresh.
        if (Time.Frame % ask_again_frames == 0 && player_act.magic_ready_within(lightning_lead_seconds))
            Runtime.Current.Host.Prepare(lightning_effect_sprite_script.sprite_img);
        sparkles_update();
        level_up_banner_update();
        // Near a fever, a language chosen in the options has the banner readied in it at once, for a fever may start as they close.
        var fever_near = fight_goes_on && !battle_ui_script.fever_bool && battle_ui_script.fever_num >= fever_banner_near;
        if (!fever_near)
            fever_banner_ready_in = "";
        else if (fever_banner_ready_in != Texts.Language || Time.Frame % ask_again_frames == 0)
            fever_banner_ready();
        if (!fever_bool)
        {
            fever_text_obj.LocalX = game_math.ease(fever_text_obj.LocalX, -fever_banner_away, 5, Time.Delta);
            return;
        }
        // In real time, as fever starts in slow motion.
        fever_text_obj.LocalX = game_math.ease(fever_text_obj.LocalX, fever_banner_rest, 2, (float)(Time.Real - fever_start_time));
        fever_text.LocalX -= 0.3f;
    }

    /// <summary>
    /// The level's banner shows a ribbon, rays, sparkles and letters that nothing else shows, in the frame of the kill that brings
    /// the level, and its pictures would have given their room to the scenery long before, since the fight began: they are
    /// readied at the size that it rests at once the hero is a few kills short of a level, asked for again every second, for
    /// what is readied ahead is held ten seconds once made, and held until the banner has played. Nothing of them is held
    /// further from a level, nor once the party leaves.
    /// </summary>
    void level_up_banner_update()
    {
        var wanted = fight_goes_on && (battle_ui_script.level_up_near || Time.Now < level_up_banner_ends);
        if (wanted && (!level_up_banner_held || Time.Frame % ask_again_frames == 0))
            Runtime.Current.PrepareAhead([], level_up_skeleton.Sprites.Select(sprite => (sprite, level_up_banner_scale)), level_up_banner_set);
        else if (!wanted && level_up_banner_held)
            Runtime.Current.Host.PrepareAhead(level_up_banner_set, []);
        level_up_banner_held = wanted;
    }

    IEnumerable<Wait> aura(double step_time)
    {
        (fever_effect_obj.X, fever_effect_obj.Alpha) = (player_obj.X, 0.5f);
        foreach (var frame in fever_effect_sprite_script.sprite_img)
        {
            yield return step_time;
            fever_effect_obj.Sprite = frame;
        }
        fever_effect_obj.Alpha = 0;
    }

    IEnumerable<Wait> lightning_effect_show_corou()
    {
        (lightning_effect_obj.X, lightning_effect_obj.Active) = (player_obj.X + 250, true);
        foreach (var frame in lightning_effect_sprite_script.sprite_img)
        {
            lightning_effect_obj.Sprite = frame;
            yield return long_frame_time;
        }
        lightning_effect_obj.Active = false;
    }

    IEnumerable<Wait> pet_3_effect_show_corou()
    {
        pet_3_effect_obj.Alpha = 1;
        foreach (var frame in pet_3_effect_sprite_script.sprite_img)
        {
            (pet_3_effect_obj.X, pet_3_effect_obj.Sprite) = (player_obj.X + 230, frame);
            yield return long_frame_time;
        }
        pet_3_effect_obj.Alpha = 0;
    }

    IEnumerable<Wait> level_up_effect_show_no_text_corou()
    {
        level_up_effect_obj.Alpha = 1;
        foreach (var frame in level_up_sprite_script.sprite_img)
        {
            level_up_effect_obj.Sprite = frame;
            yield return frame_time;
        }
        level_up_effect_obj.Alpha = 0;
    }

    IEnumerable<Wait> friend_5_red_effect_start_corou()
    {
        red_renderer.Alpha = 1;
        while (friend_5_red_effect_bool)
        {
            red_effect_int = (red_effect_int + 1) % red_sprite_script.count;
            red_renderer.Sprite = red_sprite_script[red_effect_int];
            yield return frame_time;
        }
        red_renderer.Alpha = 0;
    }

    static void play_banner(Figure banner, string animation)
    {
        banner.Skeleton.ClearTrack();
        banner.Play(animation, loop: false);
    }
}
