/*
 * Steers the hero, the camera, the scenery and the followers by battle_ready, the mode that both
 * update loops read. Update works by frame time: it moves the hero, the scenery and the camera,
 * and last the companions and pets, which aim at where he now stands. FixedUpdate advances what
 * those moves aim for, such as player_target_x and the pets' heights, and handles the zoom and the
 * fades. While people talk, follow_hero pauses and pets_settle takes over the pets. Start rolls
 * the pets' speeds, which follow_hero needs.
 */
using static Talvo.Game.game_math;

namespace Talvo.Game;

/// <summary>The hero's controller. This file keeps the picture together: hero, camera, scenery and followers.</summary>
public sealed partial class player_act : play_component
{
    /// <summary>
    /// The numbers also count in frame_battle, which divides 13 by the mode in whole numbers for
    /// the hero's easing rate: 13 while fighting, 6 running in, 4 arriving, 3 leaving. Renumbering
    /// a mode changes how fast he closes on his target.
    /// </summary>
    public const int mode_fighting = 1, mode_running_in = 2, mode_arriving = 3, mode_leaving = 4, mode_home = 5, mode_entering_dungeon = 10, mode_adventure = 100;

    public const float hero_scale = 175;
    const float pet_scale = 150, kundu_scale = 145;
    /// <summary>
    /// Half-heights of the view, so a smaller value is closer: at 620 the world shows about 1.24
    /// times as large as at zoom_rest's 770.
    /// </summary>
    const float zoom_home = 900, zoom_kill = 620, zoom_opening = 400;

    /// <summary>Half the height of the camera's view when nothing moves it, in the village as through most of a fight.</summary>
    public const float zoom_rest = 770;

    /// <summary>
    /// How large the world shows while the camera rests, as it shows the village and the road's scenery most of the time: they
    /// are made at that size. A kill's zoom and the opening's pass too soon to make them anew, and show them a little softer for a
    /// moment.
    /// </summary>
    public const float resting_zoom = DrawList.Height / 2f / zoom_rest;

    /// <summary>The hero's movement mode: one of the <c>mode_</c> constants, or 100 in the adventure run.</summary>
    public static int battle_ready;

    /// <summary>The party is walking on to the next monsters.</summary>
    public static bool player_go_right_bool;

    /// <summary>The x that the hero eases towards while he fights.</summary>
    public float player_target_x;

    public float friend_scale_direct_right = 165, friend_scale_direct_left = -165;
    public float pet_rori_y_pos, pet_zoze_y_pos, pet_3_y_pos, pet_4_y_pos;
    public int ran_pet_heal_speed, ran_pet_skill_speed, ran_pet_dragon_speed, ran_pet_sin_speed;

    public SpriteNode bg_black_bg_obj = null!;
    public Button home_btn_Button = null!;
    public Button auto_btn_Button = null!;
    public Node new_battle_home_obj = null!;

    public Figure skeleton_ani => hero;
    public Camera main_camera => scene.Camera;
    public Camera camera_obj => scene.Camera;
    public Node home_obj => home_ui_script.home_obj;

    static Figure hero => scene.cast.hero;
    static bool dialogue_shown => event_script.event_pop_obj.Active;

    public void player_hide() => party_alpha_set(0);

    public void player_show() => party_alpha_set(1);

    public void all_idle()
    {
        hero.Play("idle");
        for (var n = robin; n <= kundu; n++)
        {
            if (game_manager.friend_get_bool[n] == 1)
                scene.cast.friend[n].Play(shared_cast.friend_prefix[n] + "idle");
        }
        summon_idle();
    }

    public void new_battle_home_show() => new_battle_home_obj.Active = true;

    /// <summary>
    /// The node stays shown while either flag of gold_get_script is set, so it may still be active
    /// after this call.
    /// </summary>
    public void new_battle_home_hide() => new_battle_home_obj.Active = gold_get_script.new_home_armor_bool || gold_get_script.new_home_summon_bool;

    protected override void Start()
    {
        // He stays out of the physics until adven_run turns it on; elsewhere his position is set
        // directly.
        hero_body.Dynamic = false;
        scene.Camera.HalfHeight = zoom_home;
        combo_text_obj.Active = false;
        hero.Play("idle");
        battle_ready = mode_home;
        combo_text_2_obj.Scale = combo_text_3_obj.Scale = Vector2.Zero;
        Run(combo_text_effect());
        pet_speeds_roll();
        pet_skill_skel_ani_delay();
        friend_idle_delay();
        // Silent only at first: friend_idle_delay waits 0.05 seconds, then sets the volume to 1,
        // or starts the intro if intro_chk is 0.
        house_music.Volume = 0;
    }

    protected override void Update()
    {
        var seconds = Time.Delta;
        if (battle_ready == mode_leaving && battle_ui_script.player_hp_percent > 0)
            hero.X -= 480 * seconds;
        else if (battle_ready == mode_running_in)
            hero.MoveTo(hero.X + 650 * seconds, hero.Y, -9);

        if (game_manager.battle_start)
            frame_battle(seconds);
        // The hero's sheet poses the party around him, and a talk leaves the pets to pets_settle;
        // easing the followers here would pull them out of those places.
        if (home_ui_script.pop_open_name != "state" && !dialogue_shown && !adven_bool)
            follow_hero(seconds);
        home_btn_Button.Active = auto_btn_Button.Active = battle_ready != mode_home;
    }

    protected override void FixedUpdate()
    {
        if (!game_manager.auto_play)
            zoom_step();
        if (player_go_right_bool)
            player_target_x += 300 * Time.FixedDelta;
        // Must come before mode_step, which may lower pet 3 to 210 at home; the other way round,
        // the reset to 270 would win.
        if (!game_manager.summon_active_bool || dialogue_shown)
            pet_heights_rest();

        combo_text_obj.Active = !dialogue_shown && hero.AnimationName is not ("idle" or "run") && battle_ready == mode_fighting
            && !game_manager.auto_play && battle_ui_script.player_hp_percent > 0 && Time.Scale == 1 && game_manager.intro_chk != 1;

        mode_step();
        if (home_ui_script.pop_open_name != "state" && dialogue_shown)
            pets_settle();
    }

    void pet_speeds_roll()
    {
        ran_pet_skill_speed = Rng.Range(2, 4);
        ran_pet_heal_speed = Rng.Range(3, 6);
        ran_pet_dragon_speed = Rng.Range(4, 8);
        ran_pet_sin_speed = Rng.Range(2, 3);
    }

    void frame_battle(float seconds)
    {
        var parallax_rate = adven_bool ? 14 : 7;
        drift(bg_repeat_script.bg_1_set, 0.65f * hero.X, parallax_rate);
        drift(bg_repeat_script.bg_2_set, 0.85f * hero.X, parallax_rate);

        if (adven_bool)
            hero.X += 360 * seconds;
        else
            drift(hero, player_target_x, 13 / Math.Max(battle_ready, 1));

        drift(scene.Camera, hero.X + (adven_bool ? 280 : 80), 8);
        scene.Camera.Y = ease(scene.Camera.Y, 0, 16, seconds);
        // The camera follows the hero, so when he travels 100 to the right, bg_2_set slips back by
        // 15 in the view, bg_1_set by 35 and this set by 150, which makes it seem the nearest.
        drift(bg_repeat_script.wood_set, -0.5f * hero.X, 7);

        if (game_manager.summon_active_bool)
        {
            drift(summon_obj, hero.X - summon_pos_x, 5);
            summon_obj.Z = hero.Z + 0.05f;
        }

        void drift(Node node, float x, float rate) => node.X = ease(node.X, x, rate, seconds);
    }

    void follow_hero(float seconds)
    {
        // Turns both size and distance, so that followers stay behind him: at a distance of 180
        // they aim for hero.X - 180, or for hero.X + 180 when his ScaleX is negative.
        var side = hero.ScaleX < 0 ? -1 : 1;
        for (var n = robin; n <= kundu; n++)
        {
            var friend = scene.cast.friend[n];
            if (game_manager.friend_get_bool[n] != 1 || npc_script.exit_runs(friend))
                continue;
            var size = n == kundu ? kundu_scale : friend_scale_direct_right;
            friend.Scale = new(side * size, size);
            friend.MoveTo(ease(friend.X, hero.X - side * friend_x_pos[n], 15, seconds), friend.Y, hero.Z + (n == kundu ? 0.011f : 0.01f));
        }

        // The first two borrow each other's speed for their distance, so that they keep changing places.
        pet_follows(1, ran_pet_skill_speed, ran_pet_heal_speed);
        pet_follows(2, ran_pet_heal_speed, ran_pet_skill_speed);
        pet_follows(3, ran_pet_dragon_speed, ran_pet_dragon_speed);
        pet_follows(4, ran_pet_sin_speed, ran_pet_sin_speed);

        // With a lag of 3, pet 1 aims 80 behind the hero (10 * 3 + 50 * 1), and pet 4 aims 230
        // behind.
        void pet_follows(int n, int lag, int rate)
        {
            if (game_manager.pet_level[n] != 1)
                return;
            var pet = scene.cast.pet[n];
            pet.Scale = new(side * pet_scale, pet_scale);
            pet.MoveTo(ease(pet.X, hero.X - side * (10 * lag + 50 * n), rate, seconds), ease(pet.Y, pet_height(n), 1, seconds), hero.Z + 0.001f);
        }
    }

    void zoom_step()
    {
        // In a kill with fever_num at 99 or more, or during a rush attack, neither branch runs and
        // the view holds; so it does without a kill while Time.Scale is not 1.
        if (monster_kill_bool && battle_ui_script.fever_num < 99 && !monster_script.rush_atk_bool)
            zoom_towards(zoom_kill, 50, Time.FixedDelta);
        else if (!monster_kill_bool && Time.Scale == 1)
            zoom_towards(zoom_rest, 3, Time.FixedDelta);
    }

    static void zoom_towards(float half_height, float rate, float seconds) =>
        scene.Camera.HalfHeight = ease(scene.Camera.HalfHeight, half_height, rate, seconds);

    /// <summary>
    /// At 1.5 a second the black cover goes from clear to full in two thirds of a second. Fighting
    /// and the adventure run have no case, so they leave it as it stands.
    /// </summary>
    void mode_step()
    {
        const float step = Time.FixedDelta;
        switch (battle_ready)
        {
            case mode_running_in or mode_leaving:
                bg_black_bg_obj.Alpha += 1.5f * step;
                break;
            // Putting the pets back at -600 on each step overrides what follow_hero eased, so they
            // set off after the hero only once this mode ends.
            case mode_arriving:
                bg_black_bg_obj.Alpha -= 2 * step;
                foreach (var pet in scene.cast.pet)
                    pet.MoveTo(-600, pet.Y, hero.Z + 0.01f);
                break;
            case mode_home:
                bg_black_bg_obj.Alpha -= 1.5f * step;
                if (game_manager.pet_level[3] == 1)
                    pet_3_y_pos = home_ui_script.pop_open_name is "cloth" or "summon" ? 210 : 270;
                break;
            case mode_entering_dungeon:
                hero.MoveTo(hero.X - 300 * step, hero.Y, -8.9f);
                bg_black_bg_obj.Alpha += 1.5f * step;
                break;
        }
    }

    /// <summary>While people talk, the pets stay where the story puts them and only find their height.</summary>
    void pets_settle()
    {
        // Repeated here because mode_step has just run and may have lowered pet 3 for an open
        // pop-up.
        pet_heights_rest();
        for (var n = scene.cast.pet.first; n <= scene.cast.pet.last; n++)
        {
            var pet = scene.cast.pet[n];
            pet.MoveTo(pet.X, ease(pet.Y, pet_height(n), 1, Time.FixedDelta), hero.Z + 0.03f);
        }
    }

    void pet_heights_rest() => (pet_rori_y_pos, pet_zoze_y_pos, pet_3_y_pos, pet_4_y_pos) = (220, 170, 270, 200);

    float pet_height(int n) => n switch { 1 => pet_rori_y_pos, 2 => pet_zoze_y_pos, 3 => pet_3_y_pos, _ => pet_4_y_pos };

    /// <summary>
    /// Changes only the alpha, so hidden figures stay active and keep following; the summon is not
    /// included.
    /// </summary>
    static void party_alpha_set(float alpha)
    {
        foreach (var figure in scene.cast.friend.Concat(scene.cast.pet).Append(hero))
            figure.Alpha = alpha;
    }
}
