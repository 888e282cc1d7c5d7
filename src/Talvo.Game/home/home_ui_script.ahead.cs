namespace Talvo.Game;

// Readying the pop-ups while the village stands idle, so that the first opening of each shows at once.
public sealed partial class home_ui_script
{
    /// <summary>One pop-up is readied every so many frames, so that the laying out of their texts is spread thin.</summary>
    const int frames_per_pop_up_ahead = 4;

    /// <summary>How many of <see cref="pop_ups_ahead"/> are ready in <see cref="ahead_language"/>.</summary>
    int pop_ups_readied;
    string ahead_language = "";

    /// <summary>Whether the player was signed in to the game services when the services' screens were last in turn.</summary>
    bool ahead_signed_in;

    /// <summary>
    /// What setting out shows at once (<see cref="setting_out_ready"/>); those that a player in the village opens first, first;
    /// then the questions and notices that they or the village open, which show as many new letters in a new language as a
    /// building's pop-up does.
    /// </summary>
    Node[] pop_ups_ahead => field ??= [battle_ui_script.bars_ahead_obj, weapon_pop_obj, blacksmith_pop_obj, cloth_pop_obj, artifact_pop_obj, summon_pop_obj, shop_pop_obj,
        dungeon_pop_obj, archive_pop_obj, state_pop_obj, option_pop_obj, dark_pop_obj, revival_pop_obj, event_script.event_pop_obj,
        sword_script.weapon_upgrade_pop, sword_script.upgrade_numbers_ahead_obj, stat_info_pop, auto_stat_pop_obj, dungeon_info_pop_obj, game_manager.bonus_pop,
        option_script.cloud_save_pop_obj, option_script.cloud_load_pop_obj, option_script.cloud_save_final_pop_obj,
        shop_script.shop_buy_pop_obj, shop_script.shop_no_gem_pop_obj, shop_script.consumables_pop_gold, shop_script.consumables_pop_iron,
        dark_shop_script.dark_buy_pop, dark_shop_script.gem_no_pop,
        treasure_script.treasure_get_pop_obj, treasure_script.treasure_upgrade_pop_obj, dark_no_pop_obj, end_pop_obj,
        .. service_screens_ahead];

    /// <summary>The game services' screens, which open from the options for a player who is signed in, and only then are readied.</summary>
    Node[] service_screens_ahead => field ??= [service_screens.achievements_pop_obj, service_screens.ranking_pop_obj, service_screens.saved_games_pop_obj];

    /// <summary>The language that the options are readied in away from the village, where they open over a fight.</summary>
    string options_ready_in = "";

    /// <summary>
    /// Draws nothing and changes nothing but the texts that the pop-ups fill as they open, which it fills as they would be
    /// filled now: it lays out texts and orders pictures.
    /// </summary>
    void prepare_pop_ups_ahead()
    {
        // Not in the frame of the change itself, which lays out every text on screen anew.
        if (ahead_language != Texts.Language)
        {
            (ahead_language, pop_ups_readied, fight_questions_readied) = (Texts.Language, 0, 0);
            return;
        }
        // A player who signs in or out has the services' screens readied, or let go, in their turn again.
        if (ahead_signed_in != Runtime.Current.Services.SignedIn)
        {
            ahead_signed_in = Runtime.Current.Services.SignedIn;
            pop_ups_readied = Math.Min(pop_ups_readied, Array.IndexOf(pop_ups_ahead, service_screens_ahead[0]));
        }
        // Of these, only the options open away from the village, so what was readied for the others gives its place to the
        // road's pictures; they are readied again on the way back.
        if (!in_village)
        {
            if (pop_ups_readied > 0)
                pop_ups_let_go();
            setting_out_let_go();
            options_ready_away();
            fight_questions_ready_away();
            return;
        }
        // Here the options are readied with the others; the road readies them afresh as the party leaves, as their hold from
        // the party's arrival may have lapsed just as the road's pictures come in.
        options_ready_in = "";
        fight_questions_let_go();
        pop_ups_ready_again();
        // Also while one is up: the language is changed in the options, and the pop-ups opened next show the new one's letters.
        if (!at_home || Time.Frame % frames_per_pop_up_ahead != 0 || pop_ups_readied == pop_ups_ahead.Length)
            return;
        // The one that is up is drawn already; it and those after it are readied once it closes, in the language it closes in.
        var pop_up = pop_ups_ahead[pop_ups_readied];
        // But for the options, in which the language is changed: the questions and the services' screens that open from them
        // are readied while they stay up, and the options themselves as they close.
        if (pop_up.Shown && pop_up != option_pop_obj)
            return;
        if (!pop_up.Shown)
            ready_ahead(pop_ups_readied);
        pop_ups_readied++;
    }

    void ready_ahead(int index)
    {
        var (pop_up, set) = (pop_ups_ahead[index], ahead_set(index));
        if (!Runtime.Current.Services.SignedIn && service_screens_ahead.Contains(pop_up))
        {
            Runtime.Current.Host.PrepareAhead(set, []);
            return;
        }
        fill_ahead(pop_up);
        if (pop_up == battle_ui_script.bars_ahead_obj)
            setting_out_ready(set);
        else
            Runtime.Current.PrepareAhead(pop_up, set);
        // The lists of swords and of blueprints are filled only as they open, so their pictures are not drawn ahead with the rest.
        if (pop_up == weapon_pop_obj)
            Runtime.Current.Host.PrepareAhead($"{set}, rows", sword_script.listed_icons_ahead());
        else if (pop_up == blacksmith_pop_obj)
            Runtime.Current.Host.PrepareAhead($"{set}, rows", blacksmith_script.listed_blueprints_ahead());
        // So are the rows of the costumes and of the summons.
        else if (pop_up == cloth_pop_obj)
            Runtime.Current.Host.PrepareAhead($"{set}, rows", armor_script.room.pictures_ahead);
        else if (pop_up == summon_pop_obj)
            Runtime.Current.Host.PrepareAhead($"{set}, rows", summon_script.pictures_ahead());
    }

    /// <summary>
    /// The texts that these fill only as they open are filled as they would be now, so that readying them ahead after a change
    /// of language lays out the letters that they will show, rather than those of the language that they were last open in.
    /// </summary>
    void fill_ahead(Node pop_up)
    {
        if (pop_up == weapon_pop_obj)
            sword_script.collect_ahead_fill();
        else if (pop_up == cloth_pop_obj)
        {
            armor_script.armor_name_set();
            armor_script.collect_set();
        }
        else if (pop_up == summon_pop_obj)
        {
            summon_script.summon_name_set();
            summon_script.collect_set();
        }
        else if (pop_up == sword_script.weapon_upgrade_pop)
            sword_script.upgrade_pop_ahead_fill();
        else if (pop_up == sword_script.upgrade_numbers_ahead_obj)
            sword_script.upgrade_numbers_ahead_fill();
        else if (pop_up == archive_pop_obj)
            archive_script.goals_set();
        else if (pop_up == state_pop_obj)
            state_texts_set();
        else if (pop_up == shop_script.consumables_pop_gold)
            shop_script.exchange_texts_ahead(1);
        else if (pop_up == shop_script.consumables_pop_iron)
            shop_script.exchange_texts_ahead(2);
        else if (pop_up == dark_shop_script.dark_buy_pop)
            dark_shop_script.buy_question_ahead();
        else if (pop_up == service_screens.achievements_pop_obj)
            service_screens.achievements_fill();
        else if (pop_up == service_screens.ranking_pop_obj)
            service_screens.ranking_fill();
        else if (pop_up == battle_ui_script.bars_ahead_obj)
        {
            battle_ui_script.bars_ahead_fill();
            player_act.pet_count_ahead_fill();
            if (text_script.stage_banner_parked)
                text_script.stage_banner_ahead_fill();
        }
    }

    int setting_out_ahead_index => Array.IndexOf(pop_ups_ahead, battle_ui_script.bars_ahead_obj);

    /// <summary>Whether what setting out shows is held since the village: until the fight opens, by when all of it has shown.</summary>
    bool setting_out_held;

    /// <summary>
    /// What setting out shows in its first frames and the village does not, sooner than the pictures asked for then are made:
    /// the bars' numbers, the stage's banner as it comes in, the corner buttons and the fever's gauge, and as the party arrives,
    /// the pets' buttons cooling down and the digits that they count down through, the opponent's empty portrait, the prompts of
    /// both sides, and the companions and pets in every drawing of theirs, at the road's size. Readied as they will show, and
    /// left as they are.
    /// </summary>
    void setting_out_ready(string set)
    {
        var banner = text_script.stage_num_obj;
        Node[] banner_lines = text_script.stage_banner_parked && game_manager.stage_sub_num < monster_script.boss_sub_stage ? [banner, text_script.stage_name_obj] : [];
        var buttons = player_act.pet_buttons;
        var skills = Enumerable.Range(buttons.first, buttons.last - buttons.first + 1).Where(pet => game_manager.pet_level[pet] != 0).Select(pet => buttons[pet]).ToArray();
        // As they show on the road: the portrait empty until a monster is met, a prompt due on either side, the pets cooling down.
        (Image Image, Sprite Sprite)[] looks = [(monster_script.monster_face_Image, monster_script.monster_face_sprite_script[0]),
            (game_manager.command_frame_Image[1], command_script.looks[game_manager.left_side]),
            (game_manager.command_frame_Image[2], command_script.looks[game_manager.right_side]),
            .. skills.Select(skill => (skill.overlay, skill.overlays[0]))];
        var own = looks.Select(look => look.Image.Sprite).ToArray();
        var (number_x, name_x, gauge) = (banner.LocalX, text_script.stage_name_obj.LocalX, fever_gauge.Tint);
        try
        {
            foreach (var (image, sprite) in looks)
                image.Sprite = sprite;
            // The banner's lines where they come to rest, and the gauge, which fades in as the bars slide up, whole.
            (banner.LocalX, text_script.stage_name_obj.LocalX, fever_gauge.Tint) = (0, 0, Color.White);
            Node[] counts = skills.Length > 0 ? [player_act.pet_count_ahead] : [];
            Runtime.Current.PrepareAhead([battle_ui_script.bars_ahead_obj, .. banner_lines, player_act.home_btn_Button, player_act.auto_btn_Button,
                fever_gauge, .. looks.Select(look => look.Image), .. counts], player_act.party_figures_ahead(), set);
        }
        finally
        {
            for (var look = 0; look < looks.Length; look++)
                looks[look].Image.Sprite = own[look];
            (banner.LocalX, text_script.stage_name_obj.LocalX, fever_gauge.Tint) = (number_x, name_x, gauge);
        }
        setting_out_held = true;
    }

    /// <summary>Once the fight has opened, what setting out showed is held only as the screen draws it, and gives its place.</summary>
    void setting_out_let_go()
    {
        if (!setting_out_held || !game_manager.command_start)
            return;
        Runtime.Current.Host.PrepareAhead(ahead_set(setting_out_ahead_index), []);
        setting_out_held = false;
    }

    static string ahead_set(int pop_up) => $"pop-up {pop_up}";

    int options_ahead => Array.IndexOf(pop_ups_ahead, option_pop_obj);

    /// <summary>
    /// Sooner than what is readied ahead stops being held, so that a long fight does not give the options' room away, nor a long
    /// stay in the village that of what setting out shows.
    /// </summary>
    const int frames_per_options_ahead = 480;

    /// <summary>
    /// The options stay readied on the road, and are readied again in a new language as soon as they close over it, so that
    /// the first opening over a fight, and the one after a change of language, finds its pictures and letters.
    /// </summary>
    void options_ready_away()
    {
        if ((options_ready_in == Texts.Language && Time.Frame % frames_per_options_ahead != 0) || option_pop_obj.Shown)
            return;
        options_ready_in = Texts.Language;
        Runtime.Current.PrepareAhead(option_pop_obj, ahead_set(options_ahead));
    }

    /// <summary>Which of <see cref="pop_ups_ahead"/> were up in the village in the frame before.</summary>
    bool[] pop_ups_were_up => field ??= new bool[pop_ups_ahead.Length];

    /// <summary>
    /// A showing ends the hold of what was readied ahead for it, and what a player opens once he opens again: in the village each
    /// pop-up whose turn has come is readied again as soon as it closes, filled as it would open next, so that the pop-ups opened
    /// after it, the dark merchant's with his goods above all, do not take the room of its letters and pictures. The options
    /// open again and again, for the cloud, the services and the languages, and are readied again as on the road besides; and
    /// as often, what setting out shows, which no showing in the village readies again.
    /// </summary>
    void pop_ups_ready_again()
    {
        for (var pop_up = 0; pop_up < pop_ups_ahead.Length; pop_up++)
        {
            var up = pop_ups_ahead[pop_up].Shown;
            // Until its turn has come, it is readied with the others.
            var kept_ready = pop_up == options_ahead || pop_up == setting_out_ahead_index;
            if (!up && pop_up < pop_ups_readied && (pop_ups_were_up[pop_up] || (kept_ready && Time.Frame % frames_per_options_ahead == 0)))
                ready_ahead(pop_up);
            pop_ups_were_up[pop_up] = up;
        }
    }

    /// <summary>What opens over a fight besides the options: the questions of auto play and of leaving, and the revival's.</summary>
    Node[] fight_questions => field ??= [player_act.auto_play_pop, player_act.home_back_pop_obj, player_act.continue_pop_obj];

    /// <summary>The language that the party set out in, and how many of <see cref="fight_questions"/> are readied in the current one.</summary>
    string set_out_in = "";

    int fight_questions_readied;
    bool fight_questions_held;

    static string fight_question_set(int question) => $"fight question {question}";

    /// <summary>
    /// After a change of language over a fight, the fight's questions are readied in the new one, a few frames apart, so that
    /// the first of them opened next shows its letters at once. Also while the options are up, in which the change is made
    /// and from which a player may go straight to one of them. In the language that the party set out in they open as ever.
    /// </summary>
    void fight_questions_ready_away()
    {
        if (set_out_in == "")
            set_out_in = Texts.Language;
        if (set_out_in == Texts.Language || fight_questions_readied == fight_questions.Length || Time.Frame % frames_per_pop_up_ahead != 0)
            return;
        var question = fight_questions_readied++;
        if (!fight_questions[question].Shown)
            fight_question_ready(question);
    }

    void fight_question_ready(int question)
    {
        // The revival's is filled as it opens.
        if (fight_questions[question] == player_act.continue_pop_obj)
            player_act.continue_pop_fill();
        Runtime.Current.PrepareAhead(fight_questions[question], fight_question_set(question));
        fight_questions_held = true;
    }

    int continue_question => Array.IndexOf(fight_questions, player_act.continue_pop_obj);

    /// <summary>
    /// The revival's question opens after the hero's fall, in the language that the party set out in as in any other: it is
    /// readied as the fall's slowed time ends, the best part of a second before it opens, and held until it has shown.
    /// </summary>
    public void continue_pop_ready() => fight_question_ready(continue_question);

    /// <summary>Once up, it is drawn, and what was readied for it gives its place as it closes.</summary>
    public void continue_pop_shown() => Runtime.Current.Host.PrepareAhead(fight_question_set(continue_question), []);

    /// <summary>Back in the village, what was readied for the fight's questions gives its place.</summary>
    void fight_questions_let_go()
    {
        (set_out_in, fight_questions_readied) = ("", 0);
        if (!fight_questions_held)
            return;
        for (var question = 0; question < fight_questions.Length; question++)
            Runtime.Current.Host.PrepareAhead(fight_question_set(question), []);
        fight_questions_held = false;
    }

    /// <summary>Whether the village's drawings have given their place to the road's since the party last left.</summary>
    bool village_let_go;

    IEnumerable<Sprite> village_sprites => home_obj.SelfAndDescendants().SelectMany(node => node.Sprites);

    /// <summary>Once the village is behind the party, its scenery gives its place to the road's at once, rather than once the road's has filled the room.</summary>
    void village_pictures_follow_party()
    {
        if (!home_obj.Active && player_act.battle_ready != player_act.mode_leaving && !village_let_go)
        {
            Runtime.Current.Host.LetGo(village_sprites);
            foreach (var set in way_home_sets)
                Runtime.Current.Host.PrepareAhead(set, []);
            village_let_go = true;
        }
    }

    /// <summary>
    /// Every look that the townsfolk may stand in, their blinks with it, and the clouds, at the size at which the village's view
    /// shows their drawings: at their own they would take twice the room, and be made again smaller as they show. And the
    /// empty portrait that the bar shows between fights.
    /// </summary>
    void village_figures_ready()
    {
        static IEnumerable<(Sprite, float)> at(IEnumerable<Sprite> sprites, float detail) => sprites.Distinct().Select(sprite => (sprite, detail));
        var folk = npc_script.folk_ahead().SelectMany(folk => at(folk.sprites, player_act.resting_zoom * Math.Abs(folk.figure.Scale.Y) / folk.figure.Skeleton.Rig.Unit));
        Runtime.Current.PrepareAhead([], folk.Concat(at(home_cloud_set.Children.SelectMany(cloud => cloud.Sprites), player_act.resting_zoom))
            .Concat(at([monster_script.monster_face_sprite_script[0]], 1)), way_home_sets[2]);
    }

    static readonly string[] way_home_sets = ["the village's menu", "the hero's corner", "the village's figures"];

    /// <summary>
    /// On the way home the village is made again behind the black before it shows. The menu and the hero's corner stand away
    /// through a fight, unseen, and give their room: they are readied as they stand in the village, with the letters of their
    /// texts, so that they slide back in whole; so are the townsfolk, who stand in the village only while the party is there,
    /// the clouds, and the empty portrait that the bar shows between fights.
    /// </summary>
    public void village_ready_for_home()
    {
        Runtime.Current.Host.Prepare(village_sprites, player_act.resting_zoom);
        var (menu_y, state_x) = (home_bottom_ui_set.LocalY, state_area_obj.LocalX);
        try
        {
            (home_bottom_ui_set.LocalY, state_area_obj.LocalX) = (menu_y_at_home, state_x_at_home);
            Runtime.Current.PrepareAhead(home_bottom_ui_set, way_home_sets[0]);
            Runtime.Current.PrepareAhead(state_area_obj, way_home_sets[1]);
        }
        finally
        {
            (home_bottom_ui_set.LocalY, state_area_obj.LocalX) = (menu_y, state_x);
        }
        village_figures_ready();
        village_let_go = false;
    }

    void pop_ups_let_go()
    {
        for (var pop_up = 0; pop_up < pop_ups_ahead.Length; pop_up++)
        {
            // What setting out shows comes in after this, and is let go once it has.
            if (pop_up != options_ahead && pop_up != setting_out_ahead_index)
                Runtime.Current.Host.PrepareAhead(ahead_set(pop_up), []);
            Runtime.Current.Host.PrepareAhead($"{ahead_set(pop_up)}, rows", []);
        }
        pop_ups_readied = 0;
    }
}
