namespace Talvo.Game;

// Rori's heal, Zoze's lightning and the dragon's breath. The fourth pet only follows.
public sealed partial class player_act
{
    const int heal_pet = 1, magic_pet = 2, dragon_pet = 3;
    const int pet_cool_down_seconds = 10;

    // What the skills give without bonus or combo: percent of the hero's hit points, and of his attack.
    const int heal_base_percent = 10, magic_base_percent = 200;

    // A percentage label's sizes as it pulses; it lingers at the peak.
    internal const float pulse_peak = 50;
    static readonly float[] heal_pulse = [40, 43, 46, 48, pulse_peak, 49, 48, 47, 46, 43, 35, 30];
    static readonly float[] magic_pulse = [40, 43, 46, 48, pulse_peak, 48, 46, 43, 35, 30];

    /// <summary>The damage being dealt is the magic skill's.</summary>
    public static bool skill_attack_bool;
    public static int magic_combo_count;

    /// <summary>The last amount healed.</summary>
    public static decimal heal_plus;

    public int heal_combo_count;
    public int heal_ani_count;

    /// <summary>Seconds of cool-down left.</summary>
    public readonly int[] pet_count = new int[3];
    public bool pet_dragon_activate_bool;

    /// <summary>The dragon has wound up a strike.</summary>
    public bool pet_dragon_bool;

    public family<pet_button> pet_buttons = null!;
    public family<Label> pet_count_text = null!;

    /// <summary>Never shown: the cool-down's digits in its style, for their letters to be made ahead (<see cref="pet_count_ahead_fill"/>).</summary>
    public Label pet_count_ahead = null!;
    public SpriteNode heal_effect_renderer = null!;
    public sprite_script heal_effect_sprite_script = null!;

    public Button pet_heal_obj => pet_buttons[heal_pet].button;
    public Button pet_magic_obj => pet_buttons[magic_pet].button;
    public Label heal_per => pet_buttons[heal_pet].percent;
    public Label magic_per => pet_buttons[magic_pet].percent;

    static bool is_improved(int pet) => game_manager.pet_up[pet] == 1;

    /// <summary>
    /// The player has the magic pet, a fight is on, and its button is ready or will be within this many seconds. A fight left
    /// during a cool-down leaves the button ready with seconds still counted.
    /// </summary>
    public bool magic_ready_within(int seconds) => game_manager.pet_level[magic_pet] != 0 && game_manager.battle_start
        && (pet_buttons[magic_pet].ready || pet_count[magic_pet] <= seconds);

    public void skill_heal()
    {
        if (game_manager.command_attack_step != 0 || !pet_buttons[heal_pet].ready || battle_ui_script.hp_player_now <= 0 || !pet_heal_obj.Active)
            return;
        sound_script.heal_play();
        pet_heal_count_start();
        pet_heal_effect_start();
        archive_script.heal_count++;
        var percent = game_manager.pet_heal_bonus + heal_base_percent + game_math.big(heal_combo_count * 0.1f);
        heal_share(percent * 0.01m);
        heal_per_size_corou();
        damage_num_script.heal_start();
        if (is_improved(heal_pet))
        {
            Run(heal_re_start());
            act_once(scene.cast.pet[heal_pet], "attack");
        }
    }

    /// <summary>The improved pet's three later heals.</summary>
    IEnumerable<Wait> heal_re_start()
    {
        for (var heals = 0; heals < 3; heals++)
        {
            yield return 1;
            if (battle_ui_script.hp_player_now <= 0)
                continue;
            heal_share(0.033m);
            pet_heal_effect_start();
        }
    }

    static void heal_share(decimal share)
    {
        heal_plus = game_math.multiply(game_manager.player_max_hp, share);
        battle_ui_script.hp_player_now = game_math.add(battle_ui_script.hp_player_now, heal_plus);
        battle_ui_script.hp_player_set();
    }

    public void pet_heal_effect_start()
    {
        Run(steps());

        IEnumerable<Wait> steps()
        {
            heal_effect_renderer.Color = Color.White;
            while (heal_ani_count < heal_effect_sprite_script.count)
            {
                heal_effect_renderer.Sprite = heal_effect_sprite_script[heal_ani_count++];
                yield return 0.03;
            }
            heal_ani_count = 0;
            heal_effect_renderer.Alpha = 0;
            heal_combo_count = 0;
        }
    }

    public void skill_attack()
    {
        if (!game_manager.command_start || game_manager.command_attack_step != 0 || !pet_buttons[magic_pet].ready)
            return;
        pet_magic_count_start();
        scene.cast.hero.Queue("swing");
        scene.cast.hero.Queue("idle");
        archive_script.magic_count++;
        lightning_call();
        lightning_strike();
        magic_per_size_corou();
        if (is_improved(magic_pet))
        {
            act_once(scene.cast.pet[magic_pet], "attack");
            pet_2_attack_re();
        }
    }

    /// <summary>The improved pet's second bolt.</summary>
    public void pet_2_attack_re() => after(0.8, () =>
    {
        lightning_call();
        if (party_may_strike && battle_ui_script.hp_monster_now > 0)
            lightning_strike();
    });

    static void lightning_call()
    {
        sound_script.thunder_play();
        // The monster's attack timer starts over.
        battle_ui_script.monster_attack_x_pos = 68;
        effect_script.lightning_effect_show();
    }

    void lightning_strike()
    {
        skill_attack_bool = true;
        damage_num_script.damage_num_show();
        monster_kill_chk();
        skill_zoom();
    }

    public void skill_zoom()
    {
        effect_script.bg_white_on_void();
        monster_kill_bool = true;
        after(0.1, () => monster_kill_bool = false);
    }

    public void pet_heal_count_start() => pet_count_start(heal_pet);

    public void pet_magic_count_start() => pet_count_start(magic_pet);

    void pet_count_start(int pet)
    {
        var skill = pet_buttons[pet];
        skill.cool_down?.Stop();
        skill.cool_down = Run(steps());

        IEnumerable<Wait> steps()
        {
            skill.show_look(ready: false, is_improved(pet));
            for (pet_count[pet] = pet_cool_down_seconds; battle_ready != 5 && pet_count[pet] > 0; pet_count[pet]--)
            {
                if (game_manager.auto_play)
                {
                    (skill.count_text.Text, pet_count[pet]) = ("", 0);
                    yield break;
                }
                skill.count_text.Text = Texts.Get("party/number", pet_count[pet]);
                yield return 1;
            }
            skill.show_look(ready: true, is_improved(pet));
            skill.count_text.Text = "";
        }
    }

    /// <summary>Every digit that a cool-down counts down through, shown a second apart once the party has arrived.</summary>
    public void pet_count_ahead_fill() => pet_count_ahead.Text = Texts.Get("party/number", number_text.characters[..10]);

    public void heal_per_size_corou() => Run(percent_pulse(heal_per, heal_pulse, () =>
        pet_buttons[heal_pet].show_percent((int)game_math.round_single(heal_combo_count * 0.1f) + game_manager.pet_heal_bonus + heal_base_percent)));

    public void magic_per_size_corou() => Run(percent_pulse(magic_per, magic_pulse, () =>
    {
        magic_combo_count = 0;
        pet_buttons[magic_pet].show_percent(game_manager.pet_skill_bonus + magic_base_percent);
    }));

    static IEnumerable<Wait> percent_pulse(Label label, float[] sizes, Action at_rest)
    {
        foreach (var size in sizes)
        {
            label.FontSize = size;
            yield return size == pulse_peak ? 0.5 : 0.03;
        }
        label.FontSize = pet_button.rest_size;
        at_rest();
    }

    public void pet_dragon_attack_corou()
    {
        if (!pet_dragon_activate_bool)
            Run(steps());

        IEnumerable<Wait> steps()
        {
            const int seconds_per_strike = 3;
            pet_dragon_activate_bool = true;
            for (var second = 1; game_manager.pet_level[dragon_pet] != 0; second++)
            {
                yield return 1;
                if (battle_ready != 1)
                    break;
                if (second % seconds_per_strike == 0 && !party_holds_back)
                    pet_dragon_effect_show();
            }
            pet_dragon_activate_bool = false;
        }
    }

    public void pet_dragon_effect_show()
    {
        if (!party_may_strike)
            return;
        act_once(scene.cast.pet[dragon_pet], "attack");
        pet_dragon_bool = true;
        after(0.6, () =>
        {
            effect_script.pet_3_effect_show();
            party_strike_land(ref pet_dragon_bool, damage_num_script.damage_num_pet_3);
        });
    }

    /// <summary>Parks the pets out of sight, from where they fly in; Zoze bobs out of step with the others.</summary>
    public void pet_skill_skel_ani_delay() => after(0.1, () =>
    {
        foreach (var pet in scene.cast.pet)
            pet.MoveTo(-600, pet.Y, scene.cast.hero.Z + 0.01f);
        after(0.1, () => scene.cast.pet[magic_pet].Play("idle"));
    });

    void pet_show_chk()
    {
        var pet = scene.cast.pet;
        for (var n = pet.first; n <= pet.last; n++)
            pet[n].Active = game_manager.pet_level[n] != 0;
        show_skill(heal_pet, "heal_lv", game_manager.pet_heal_bonus + heal_base_percent);
        show_skill(magic_pet, "cat_lv", game_manager.pet_skill_bonus + magic_base_percent);

        void show_skill(int n, string improved_skin, int percent)
        {
            var skill = pet_buttons[n];
            skill.button.Active = pet[n].Active;
            if (pet[n].Active && is_improved(n))
                pet[n].Skeleton.Dress(improved_skin);
            // The key dungeon begins without a cool-down, so the picture must already be the right pet's.
            if (skill.ready && !game_manager.auto_play)
                skill.show_look(ready: true, is_improved(n));
            if (game_manager.combo_count == 0)
                skill.show_percent(percent);
        }
    }
}
