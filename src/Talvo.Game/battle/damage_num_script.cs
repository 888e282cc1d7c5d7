namespace Talvo.Game;

/// <summary>Deals every blow of a fight, and shows it as a floating number and a flash.</summary>
public sealed partial class damage_num_script : play_component
{
    public int ran_x, ran_y, rigid_x, rigid_y;
    public int hit_effect_ran;

    /// <summary>The seven slots that the hero's strikes share.</summary>
    public family<floating_number> damage_num = null!;
    public family<floating_number> friend_num = null!;
    public floating_number player_num = null!;
    public floating_number summon_num = null!;
    public floating_number pet_dragon_num = null!;
    public floating_number heal_num = null!;

    /// <summary>Never shown: the numbers in each of their sizes and the combo's line, for their letters to be made ahead.</summary>
    public Node numbers_ahead_obj = null!;
    public Label[] numbers_ahead = [];

    const string numbers_set = "the fight's numbers", combo_words_set = "the combo's words";

    /// <summary>The language that the numbers and the combo's lines are readied in, while a fight holds them.</summary>
    string numbers_ready_in = "";

    /// <summary>
    /// The words of a miss and of a hit show now and then, and the hold that readying gives their letters ends at a first
    /// showing, or some seconds on: while a fight holds them they are readied again this often, so that the fall's line after a
    /// hit, and a first hit a minute into the fight, find them. Only the words: the numbers in all their sizes are some two
    /// hundred letters, which would keep their room through every change of scenery, where the top of memory comes.
    /// </summary>
    const int frames_per_words_ahead = 60;

    long words_readied_at;

    public family<SpriteNode> command_effect_Image = null!;
    public family<SpriteNode> hit_effect_Image = null!;
    public sprite_script command_effect_sprite_script = null!;
    public sprite_script hit_effect_sprite_script = null!;

    public family<Label> damage_num_Text => new(damage_num.first, damage_num.last, n => damage_num[n].label);
    public family<Label> damage_num_friend_Text => new(friend_num.first, friend_num.last, n => friend_num[n].label);
    public Label damage_num_player_Text => player_num.label;
    public Label damage_num_summon_Text => summon_num.label;
    public Label damage_num_pet_dragon_Text => pet_dragon_num.label;
    public Label heal_num_Text => heal_num.label;

    bool shows_critical => color_G < 0.8f;

    /// <summary>
    /// The first blows of a fight show the combo and numbers whose letters the village never showed, and the frame would wait
    /// for them: every letter that they may show is made as the fight begins, again in a language chosen over it, and held until
    /// it shows or the party leaves; the combo's words until the party leaves.
    /// </summary>
    public void numbers_ready()
    {
        numbers_ready_in = Texts.Language;
        var characters = number_text.characters;
        for (var n = 0; n < numbers_ahead.Length; n++)
            numbers_ahead[n].Text = n % 2 == 0 ? characters[..(characters.Length / 2)] : characters[(characters.Length / 2)..];
        foreach (var (line, text) in player_act.combo_lines_ahead.Zip(player_act.combo_lines()))
            line.Text = text;
        Runtime.Current.PrepareAhead(numbers_ahead_obj, numbers_set);
        words_ready();
    }

    void words_ready()
    {
        words_readied_at = Time.Frame;
        Runtime.Current.PrepareAhead(player_act.combo_words_ahead, combo_words_set);
    }

    public void numbers_release()
    {
        numbers_ready_in = "";
        Runtime.Current.Host.PrepareAhead(numbers_set, []);
        Runtime.Current.Host.PrepareAhead(combo_words_set, []);
    }

    protected override void Update()
    {
        // A language chosen in the options over a fight has them readied in it at once, for a strike may come as they close.
        if (numbers_ready_in == "")
            return;
        if (numbers_ready_in != Texts.Language)
            numbers_ready();
        else if (Time.Frame - words_readied_at >= frames_per_words_ahead)
            words_ready();
    }

    /// <summary>The hero strikes. With every slot in flight, the blow lands unseen.</summary>
    public void damage_num_show()
    {
        launch_roll((150, 220), 150, (200, 400));
        monster_damage_total_set();
        for (var slot = damage_num.first; slot <= damage_num.last; slot++)
        {
            if (!damage_num[slot].idle)
                continue;
            if (!game_manager.auto_play)
                command_flash((slot - 1) % command_effect_Image.last + 1);
            hit_effect_show();
            var label = damage_num[slot].label;
            label.Scale = new(shows_critical ? 1 : 0.8f);
            label.Color = label.Color with { G = color_G, A = 1 };
            launch(damage_num[slot]);
            return;
        }
    }

    public void damage_num_show_player()
    {
        launch_roll((-20, -70), 150, (-150, -250));
        player_hit();
        if (!monster_script.boss_big_attack)
        {
            launch(player_num);
            return;
        }
        // The number waits for the boss's great blow to connect.
        var (text, start, velocity) = (damage_total_string, new Vector2(ran_x, ran_y), new Vector2(rigid_x, rigid_y));
        after(0.4, () =>
        {
            sound_script.kill_play_2();
            effect_script.player_damage_FX_show();
            player_num.fly(text, start, velocity);
        });
    }

    public void damage_num_friend(int n)
    {
        launch_roll((150, 220), 150, (100, 250));
        party_strike(friend_num[n], friend_damage(n));
    }

    public void damage_num_pet_3()
    {
        launch_roll((220, 250), 200, (100, 250));
        party_strike(pet_dragon_num, attack_times(dragon_share));
    }

    public void damage_num_summon()
    {
        launch_roll((220, 250), 200, (100, 250));
        party_strike(summon_num, summon_damage());
    }

    public void heal_start()
    {
        (ran_y, rigid_y) = (100, 1200);
        damage_total_string = number_text.of(player_act.heal_plus);
        heal_num.fly(damage_total_string, new(20, ran_y), new(0, rigid_y));
    }

    public void hit_effect_show()
    {
        hit_effect_ran = Rng.Range(0, hit_effect_Image.last);
        Run(flash(hit_effect_Image[hit_effect_ran + 1], hit_effect_sprite_script, alpha: 1));
    }

    public void command_effect_show() => command_flash(1);

    /// <summary>Runs every slot and flash once, unseen, so that a fight's first strike does not pay for their first use.</summary>
    public void first_load_resource()
    {
        foreach (var number in damage_num)
        {
            number.label.Scale = new(shows_critical ? 1.2f : 1);
            number.label.Alpha = 0;
            launch(number);
        }
        foreach (var image in hit_effect_Image)
            Run(flash(image, hit_effect_sprite_script, alpha: 0));
        for (var n = command_effect_Image.first; n <= command_effect_Image.last; n++)
            command_flash(n, alpha: 0);
    }

    void party_strike(floating_number number, decimal damage)
    {
        hit_effect_show();
        monster_hit(damage);
        launch(number);
    }

    void launch_roll((int from, int until) x, int lowest_y, (int from, int until) speed_x)
    {
        (ran_x, ran_y) = (Rng.Range(x.from, x.until), Rng.Range(lowest_y, 250));
        (rigid_x, rigid_y) = (Rng.Range(speed_x.from, speed_x.until), Rng.Range(1200, 1500));
    }

    void launch(floating_number number) => number.fly(damage_total_string, new(ran_x, ran_y), new(rigid_x, rigid_y));

    void command_flash(int n, float alpha = 1)
    {
        if (!player_act.skill_attack_bool)
            Run(flash(command_effect_Image[n], command_effect_sprite_script, alpha));
    }

    static IEnumerable<Wait> flash(SpriteNode image, sprite_script frames, float alpha)
    {
        image.Alpha = alpha;
        foreach (var frame in frames.sprite_img)
        {
            image.Sprite = frame;
            yield return 0.03;
        }
        image.Alpha = 0;
    }
}
