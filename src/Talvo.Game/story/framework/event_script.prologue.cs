/*
 * Leads the player through the prologue as a chain of phases held in game_manager.intro_chk. Each
 * scene is started by prologue_tell, which sets the phase and plays the script; when the script
 * runs out, event_end calls prologue_advance, which acts on that phase. The hint is the exception:
 * it opens under the phase of the fight, and the next click goes through hint_close first. Once
 * the waking scene ends, done is stored and later events get stage endings instead. The tutorial's
 * pointers and the fading of the battle music stand apart from this chain.
 */
namespace Talvo.Game;

/// <summary>The values of <c>game_manager.intro_chk</c>. Only the last is ever stored.</summary>
static class intro
{
    /// <summary>
    /// The order matters: ending_next takes any value below done for the prologue, so a new phase
    /// must stay below it.
    /// </summary>
    public const int setting_out = 0, tutorial = 1, fight = 2, hint_read = 3, fall = 4, narration = 5, waking = 6, done = game_manager.prologue_done;
}

// The prologue's course, and the tutorial's pointers.
public sealed partial class event_script
{
    const float hint_panel_y = 130;

    /// <summary>Of the Demon King's hit points: the fight cannot be won.</summary>
    const decimal prologue_damage_share = 0.0003m;

    /// <summary>
    /// How far the arrow falls in each step, fast at first and then slowing. The sum is 39, against
    /// the rise of 40 in tutorial_arrow_start.
    /// </summary>
    static readonly int[] arrow_drops = [8, 7, 6, 5, 4, 3, 2, 1, 1, 1, 1];

    /// <summary>1 frames the prompt, 2 the monster's timer, 3 the fever gauge.</summary>
    public readonly family<Node> tutorial_box_obj = new(1, 3);
    public Node btn_left_tutorial_obj = null!, btn_right_tutorial_obj = null!;
    public Node tutorial_arrow_left_obj = null!, tutorial_arrow_right_obj = null!;
    public Node tutorial_arrow_obj = null!;
    public Image command_now_tutorial_Image = null!;

    /// <summary>
    /// Indexed by command_now_num, so the order of the names matters.
    /// </summary>
    readonly sprite_script command_now_tutorial_sprite_script = new("prompt/left", "prompt/right", "prompt/either");

    /// <summary>
    /// Each start sets its phase outright and does not rely on the one before having been reached.
    /// </summary>
    public void intro_1_start() => prologue_tell(intro.setting_out, new prologue_setting_out(), band_village_y);
    public void intro_2_start() => prologue_tell(intro.tutorial, new prologue_tutorial(), band_battle_y);
    public void intro_3_player_die_start() => prologue_tell(intro.fall, new prologue_fall(), band_battle_y);

    /// <summary>
    /// Keeps the current phase on purpose: while it is fight, the next click makes
    /// event_ok_btn_click call hint_close.
    /// </summary>
    public void big_attack_info()
    {
        event_next_btn.Active = false;
        event_pop_left.LocalY = hint_panel_y;
        prologue_tell(game_manager.intro_chk, new prologue_hint(), band_battle_y);
    }

    public void intro_5_village()
    {
        // Set before armor_equip_set, which is given no costume number.
        game_manager.armor_now_num = 0;
        armor_script.armor_equip_set();
        // The band must cover the menu before the first line does, or a click would start the prologue's fight again.
        event_pop_obj.Active = true;
        prologue_tell(intro.waking, new prologue_waking(), band_village_y);
    }

    /// <summary>Points at the subject of one of the three lessons; 0 puts all pointers away.</summary>
    public void tutorial_show(int lesson)
    {
        // Boxes count from 1, so lesson 0 matches none and switches them all off.
        for (var n = 1; n <= tutorial_box_obj.last; n++)
            tutorial_box_obj[n].Active = n == lesson;
        btn_left_tutorial_obj.Active = btn_right_tutorial_obj.Active = tutorial_arrow_left_obj.Active = tutorial_arrow_right_obj.Active = lesson == 1;
        command_now_tutorial_Image.Alpha = lesson == 1 ? 1 : 0;
        command_now_tutorial_Image.Sprite = command_now_tutorial_sprite_script[game_manager.command_now_num];
        // Hidden until tutorial_arrow_start has put it in place, so it does not flash up where the
        // last lesson left it.
        tutorial_arrow_obj.Active = false;
        if (lesson > 0)
            Run(tutorial_arrow_start());
    }

    /// <summary>
    /// Sets fixed levels from 0.9 down to 0 over about a second, whatever the volume was before.
    /// The music is silenced, not stopped.
    /// </summary>
    public IEnumerable<Wait> battle_music_volume_off()
    {
        for (var tenths = 9; tenths >= 0; tenths--)
        {
            yield return 0.1;
            player_act.battle_music.Volume = tenths / 10f;
        }
    }

    /// <summary>
    /// Learns the lesson from the active box, so tutorial_show must set the boxes first. Lesson 1
    /// matches neither test and uses the position the arrow already has.
    /// </summary>
    IEnumerable<Wait> tutorial_arrow_start()
    {
        sound_script.item_get_play();
        if (tutorial_box_obj[2].Active)
            tutorial_arrow_obj.LocalPosition = new(135, -225);
        if (tutorial_box_obj[3].Active)
            tutorial_arrow_obj.LocalPosition = new(0, -110);
        // In lesson 2 the arrow goes from -225 up to -185, then falls by 39 to rest at -224.
        tutorial_arrow_obj.LocalY += 40;
        tutorial_arrow_obj.Active = true;
        foreach (var drop in arrow_drops)
        {
            yield return wait_003;
            tutorial_arrow_obj.LocalY -= drop;
        }
    }

    void prologue_tell(int phase, story_script part, float band_y)
    {
        // Must come before tell, whose first step may ask ending_next about what follows and would
        // otherwise be answered for the old phase.
        game_manager.intro_chk = phase;
        band_place(band_y);
        tell(part);
    }

    /// <summary>The boss's challenge, held back behind the hint, now runs in slow motion.</summary>
    void hint_close()
    {
        Time.Scale = 0.1f;
        // Leaving the fight phase keeps later clicks from coming here again, and lets
        // prologue_advance move on to the fall when the hint ends.
        game_manager.intro_chk = intro.hint_read;
        monster_script.real_time_chk = monster_script.real_time;
        pop_left_down();
    }

    /// <summary>
    /// Phases without a case, fight and narration, do nothing here: hint_close ends the first, and
    /// intro_5_village replaces the second with waking.
    /// </summary>
    void prologue_advance()
    {
        switch (game_manager.intro_chk)
        {
            case intro.setting_out:
                player_act.battle_start();
                break;
            case intro.tutorial:
                // Fixed from the monster's hit points before the fight is switched on: 1,000,000
                // hit points would give 300.
                game_manager.damage_total = monster_script.monster_hp * prologue_damage_share;
                player_act.player_act_ani();
                game_manager.battle_start = game_manager.command_start = true;
                game_manager.intro_chk = intro.fight;
                break;
            case intro.hint_read:
                game_manager.intro_chk = intro.fall;
                break;
            case intro.fall:
                game_manager.intro_chk = intro.narration;
                Run(prologue_4());
                break;
            case intro.waking:
                // Memory and store change together, and from here on ending_next looks up stage
                // endings.
                store.SetInt("INTRO_CHK", game_manager.intro_chk = intro.done);
                text_script.stage_num_set();
                break;
        }
    }

    /// <summary>Behind the black screen the champion becomes a beginner in the village.</summary>
    static void hero_reborn()
    {
        scene.cast.hero.Alpha = 0;
        armor_script.face_first_set();
        // Level and experience are reset before player_state_set is called, so that it does not
        // work from the champion's values.
        game_manager.stage_num = game_manager.stage_sub_num = game_manager.player_level = 1;
        game_manager.player_now_exp = 0;
        player_act.battle_out();
        game_manager.player_state_set();
        home_ui_script.bg_obj.X = 0;
        sword_script.intro_reset_main_sword_icon();
    }
}
