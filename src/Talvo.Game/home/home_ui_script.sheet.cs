/*
 * Fills, opens and closes the sheet with the hero's numbers and his companions. The two click
 * methods, one for the village and one for fights, both go through sheet_prepare and then
 * sheet_open or sheet_close, depending on whether the sheet is up. Opening calls state_set, which
 * places the companions and has state_texts_set write the texts; that in turn ends with
 * state_detail_set for the long column of values. Each companion's line comes from companion_line,
 * which also leaves its numbers in the shared friend_atk fields, so these describe the line built
 * last.
 */
namespace Talvo.Game;

// The sheet of the hero and his companions.
public sealed partial class home_ui_script
{
    const float sheet_y_village = 61;
    const float sheet_y_battle = 200;

    public Node state_pop_obj = null!, state_name_set = null!;
    public Label state_text_level_Text = null!, state_text_exp_Text = null!, state_text_2_Text = null!;

    // The two companion rows.
    public readonly family<Label> state_text_friend = new(1, 2), state_text_friend_atk = new(1, 2);
    public readonly family<Node> friend_armor = new(1, 2);

    // The names over the figures.
    public Label state_text_name_player_text = null!, state_text_name_left_text = null!, state_text_name_right_text = null!;
    public Label state_text_name_rori_text = null!, state_text_name_zoze_text = null!, state_text_name_pet_3_text = null!, state_text_name_pet_4_text = null!;

    /// <summary>
    /// The first three are empty while nothing is doubled. state_texts_set writes these, apart from
    /// autoplay_speed_string, and state_detail_set only prints them.
    /// </summary>
    public string hp_x2 = "", damage_x2 = "", exp_x2 = "", pet_1_string = "", pet_2_string = "", autoplay_speed_string = "";
    public string state_text_friend_robin = "", state_text_friend_elisha = "", state_text_friend_duncan = "", state_text_friend_aron = "", state_text_friend_kundu = "";
    public decimal next_exp;

    // The numbers of the companion's line that was built last.
    public int friend_atk_total_set;
    public float friend_atk_speed_set;
    /// <summary>
    /// Seconds saved against the companion's own interval; zero without haste.
    /// </summary>
    public float friend_atk_speed_plus;
    public string friend_atk_speed_string = "";
    /// <summary>
    /// Indexed by companion number, unlike friend_armor, which goes by row. Only 1 and 2 can have
    /// armour, and index 0 is unused.
    /// </summary>
    public readonly int[] friend_armor_int = new int[3];

    /// <summary>Attack is in percent of the hero's; armour adds as much again.</summary>
    sealed record companion(int number, string name, int attack, float interval)
    {
        public static readonly companion robin = new(1, "robin", 200, 2.5f);
        public static readonly companion elisha = new(2, "elisha", 300, 3.3f);
        public static readonly companion duncan = new(3, "duncan", 400, 3.1f);
        public static readonly companion aron = new(4, "aron", 350, 3.4f);
        public static readonly companion kundu = new(5, "kundu", 380, 3.6f);

        public bool joined => game_manager.friend_get_bool[number] == 1;
        /// <summary>
        /// The number is tested first, so friend_up_bool is not read for companions 3 to 5.
        /// </summary>
        public bool armoured => number <= 2 && game_manager.friend_up_bool[number] == 1;
    }

    /// <summary>Opens or closes the sheet in the village, where the figures pose above it.</summary>
    public void state_pop_click()
    {
        // A rebirth blocks only the opening; a sheet that is already up can still be closed.
        if (revival_running && !state_pop_obj.Active)
            return;
        auto_new_stat_chk();
        sheet_prepare(sheet_y_village, with_figures: true);
        if (!game_manager.after_prologue)
            return;
        if (state_pop_obj.Active)
            sheet_close(hero_steps_down: !game_manager.auto_play);
        else
            sheet_open(hero_poses: true);
    }

    /// <summary>Opens or closes the sheet over a fight, which waits.</summary>
    public void state_pop_click_auto()
    {
        if (!game_manager.after_prologue)
            return;
        // Active still has its value from before the click: opening over a fight hides the
        // figures, closing brings them back.
        sheet_prepare(sheet_y_battle, with_figures: state_pop_obj.Active);
        if (state_pop_obj.Active)
            sheet_close(hero_steps_down: true);
        else
        {
            // Slows the game for as long as the sheet is up; sheet_close sets the scale back to 1.
            Time.Scale = pop_time_scale;
            sheet_open(hero_poses: false);
        }
    }

    public void state_set()
    {
        player_act.state_friend_pos_up();
        state_texts_set();
    }

    /// <summary>Its texts, as it shows them when it opens; moves no one, so that it can be readied ahead.</summary>
    public void state_texts_set()
    {
        var (left, right) = companions_shown();
        companion_row_set(1, left, state_text_name_left_text);
        companion_row_set(2, right, state_text_name_right_text);
        state_text_name_player_text.Text = name_of("player");
        state_text_name_rori_text.Text = game_manager.pet_level[1] > 0 ? name_of("rori") : "";
        state_text_name_zoze_text.Text = game_manager.pet_level[2] > 0 ? name_of("zoze") : "";
        state_text_name_pet_3_text.Text = game_manager.pet_level[3] > 0 ? name_of("pet_3") : "";
        state_text_name_pet_4_text.Text = game_manager.pet_level[4] > 0 ? Texts.Get("labels/pet_sin_name") : "";

        hp_x2 = damage_x2 = game_manager.x2_int == 2 ? Texts.Get("home/doubled") : "";
        exp_x2 = game_manager.artifact_shop[4] == 1 ? Texts.Get("home/doubled_exp") : "";
        decimal level = game_manager.player_level;
        // Writes back to the game's own value, so a negative experience is corrected there and not
        // just on the label.
        game_manager.player_now_exp = Math.Max(0, game_manager.player_now_exp);
        // This comes to 1.6 times the fourth power of the level, plus 39: level 1 needs 40.6,
        // level 10 needs 16,039 and level 200 needs 2,560,000,039. The last is more than an int
        // can hold, which is why the level is turned into a decimal first.
        next_exp = level * level * level * 2 * (level * 0.8m) + 39;
        state_text_level_Text.Text = Texts.Get("home/level", game_manager.player_level);
        state_text_exp_Text.Text = Texts.Get("home/exp", amount(game_manager.player_now_exp), amount(next_exp));
        // The first number is the whole effect, the second the bonus within it: with a bonus of 5
        // the text gets 15 and 5. The magic pet below works the same way from a base of 200.
        pet_1_string = game_manager.pet_level[1] == 1 ? Texts.Get("home/pet_heal", game_manager.pet_heal_bonus + 10, game_manager.pet_heal_bonus) : "0";
        pet_2_string = game_manager.pet_level[2] == 1 ? Texts.Get("home/pet_magic", game_manager.pet_skill_bonus + 200, game_manager.pet_skill_bonus) : "0";
        // Has to come last, as it prints the doubling and pet strings set above.
        state_detail_set();
    }

    /// <summary>
    /// Also called by stat_pop_set after points are spent, to refresh the values without redoing
    /// names and companions. It then reuses the strings from the last state_texts_set.
    /// </summary>
    public void state_detail_set()
    {
        autoplay_speed_string = game_manager.auto_play_sec <= 0.2f ? Texts.Get("home/auto_speed_max") : Texts.Get("home/auto_speed", sword_script.auto_play_hit);
        // All values share one label, a line each, so adding, removing or moving an entry shifts
        // the lines below it.
        state_text_2_Text.Text = string.Join('\n',
            Texts.Get("home/total", amount(game_manager.player_max_hp), game_manager.hp_bonus, hp_x2),
            Texts.Get("home/total", amount(game_manager.damage_total), game_manager.damage_bonus, damage_x2),
            Texts.Get("home/percent_with_bonus", game_manager.cri_damage + game_manager.cri_damage_bonus + game_manager.stat_cri, game_manager.cri_damage_bonus),
            Texts.Get("home/percent_with_bonus", game_manager.cri_rate + game_manager.cri_rate_bonus, game_manager.cri_rate_bonus),
            autoplay_speed_string,
            $"{game_manager.defense_bonus}%",
            Texts.Get("home/fever", game_manager.fever_time + game_manager.fever_time_bonus, game_manager.fever_time_bonus),
            $"+{game_manager.gold_bonus}%",
            $"+{game_manager.iron_bonus}%",
            Texts.Get("home/exp_bonus", game_manager.exp_bonus, exp_x2),
            $"-{game_manager.upgrade_bonus}%",
            $"-{game_manager.sword_make_bonus}%",
            pet_1_string,
            pet_2_string,
            game_manager.revival_count);
    }

    /// <summary>
    /// Each of these five keeps the line in its own field and returns it for the row's label.
    /// </summary>
    public string robin_state_set() => state_text_friend_robin = companion_line(companion.robin);
    public string elisha_state_set() => state_text_friend_elisha = companion_line(companion.elisha);
    public string duncan_state_set() => state_text_friend_duncan = companion_line(companion.duncan);
    public string aron_state_set() => state_text_friend_aron = companion_line(companion.aron);
    public string kundu_state_set() => state_text_friend_kundu = companion_line(companion.kundu);

    /// <summary>Robin, Duncan and Aron fill the two places from the left, and of three Duncan gives way; Kundu always has the right.</summary>
    static (companion? left, companion? right) companions_shown()
    {
        // The order of this array is the order of preference, and Where keeps it: the first who
        // has joined stands left, the last can stand right.
        companion[] men = [.. new[] { companion.robin, companion.duncan, companion.aron }.Where(man => man.joined)];
        // Elisha gets the right place only when Kundu is absent and at most one of the three men
        // has joined. Robin and Elisha stand together, but Robin, Aron and Elisha show just Robin
        // and Aron. Elisha alone leaves the left place empty.
        var right = companion.kundu.joined ? companion.kundu : men.Length > 1 ? men[^1] : companion.elisha.joined ? companion.elisha : null;
        return (men.FirstOrDefault(), right);
    }

    /// <summary>Only looks the name up: the sheet is also filled ahead of its opening, while a story's speech panels may be up.</summary>
    static string name_of(string speaker) => text_script.speaker_name(speaker);

    /// <summary>
    /// The converter leaves its result in game_manager.number_string, which the next conversion
    /// overwrites, so it is read at once.
    /// </summary>
    static string amount(decimal value)
    {
        game_manager.number_string_convert(value);
        return game_manager.number_string;
    }

    /// <summary>
    /// Runs before closing as well as before opening, so it must not depend on which of the two
    /// follows.
    /// </summary>
    void sheet_prepare(float y, bool with_figures)
    {
        stat_how_arrow_chk();
        state_stat_pop_obj.Active = true;
        state_pop_obj.LocalY = y;
        state_name_set.Active = with_figures;
        if (with_figures)
            player_act.player_show();
        else
            player_act.player_hide();
        sound_script.score_up_play();
    }

    void sheet_open(bool hero_poses)
    {
        pop_open_name = "state";
        state_pop_obj.Active = true;
        (p_y, p_z) = (play_scene.ground_y, player_obj.Z);
        // The hero's Z is noted above before this move can change it.
        if (hero_poses)
            player_obj.MoveTo(ui_select_pos_x, pose_y, pose_z);
        state_set();
        // Comes after state_set, because it prints the details again from the strings that
        // state_set has just prepared.
        stat_pop_set();
        backdrop_show();
    }

    void sheet_close(bool hero_steps_down)
    {
        pop_open_name = "";
        // The info and auto-stat windows go with the sheet. Switching the sheet off also ends the
        // repeat of a held stat button, since hold_corou checks this node.
        state_pop_obj.Active = stat_info_pop.Active = auto_stat_pop_obj.Active = false;
        if (hero_steps_down)
            hero_step_down();
        player_act.state_friend_pos_down();
        bg_black_bg_state_pop.Active = false;
        stat_ready_icon_chk();
        Time.Scale = 1;
    }

    /// <summary>
    /// With nobody in the place, the name, the armour and the line are all cleared, so nothing of
    /// an earlier companion remains.
    /// </summary>
    void companion_row_set(int row, companion? who, Label over_figure)
    {
        state_text_friend[row].Text = over_figure.Text = who is null ? "" : name_of(who.name);
        friend_armor[row].Active = who is { armoured: true };
        state_text_friend_atk[row].Text = who?.number switch
        {
            1 => robin_state_set(),
            2 => elisha_state_set(),
            3 => duncan_state_set(),
            4 => aron_state_set(),
            5 => kundu_state_set(),
            _ => "",
        };
    }

    /// <summary>
    /// Builds the text from the companion's base values, his armour and the artifacts. Robin with
    /// armour and three levels in artifacts 21 and 23 together has a bonus of 3 * 20 + 200 = 260
    /// and a total of 460 percent.
    /// </summary>
    string companion_line(companion who)
    {
        var armour = who.armoured ? who.attack : 0;
        // The array ends at number 2; without this test, companions 3 to 5 would index past it.
        if (who.number < friend_armor_int.Length)
            friend_armor_int[who.number] = armour;
        var bonus = 20 * (game_manager.artifact_level[21] + game_manager.artifact_level[23]) + armour;
        friend_atk_total_set = who.attack + bonus;

        var haste = game_manager.artifact_level[22] + game_manager.artifact_level[24];
        // Each haste level takes 2 percent off the interval. For Robin with five levels, 2.5
        // seconds become 2.25, and friend_atk_speed_plus is the 0.25 saved. Rounding the saving
        // rather than the result keeps the two numbers on the sheet adding up to the base
        // interval.
        friend_atk_speed_set = who.interval - saved_by(haste * -0.02f * who.interval + who.interval);
        friend_atk_speed_plus = saved_by(friend_atk_speed_set);
        friend_atk_speed_string = friend_atk_speed_plus.ToString("N2", Texts.Numbers);
        return Texts.Get("home/companion", friend_atk_total_set, friend_atk_speed_set, bonus, friend_atk_speed_string);

        // In whole hundredths of a second.
        float saved_by(float interval) => game_math.round_single(100 * who.interval - 100 * interval) * 0.01f;
    }
}
