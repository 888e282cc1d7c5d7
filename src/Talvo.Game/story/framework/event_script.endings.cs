/*
 * Closes an event: once the last step has been passed, event_end clears the dialogue and asks
 * ending_next what follows. During the prologue that is prologue_advance and nothing else;
 * afterwards ending_of picks an ending by stage number, or none. An ending is only a bundle of
 * delegates, built by helpers such as opens, joining and leaves, and nothing in it happens until
 * event_end invokes at_once and, after the wait, grant. What is granted goes both into
 * game_manager and into the store, so the two must be changed together.
 */
namespace Talvo.Game;

// What each event leaves behind: unlocks, companions, costumes.
public sealed partial class event_script
{
    /// <summary>
    /// These numbers index both friend and friend_get_bool and form part of the saved
    /// FRIEND_n_GET_BOOL keys, so renumbering would break existing saves.
    /// </summary>
    const int robin = 1, elisha = 2, duncan = 3, aron = 4, kundu = 5;

    public Node new_blacksmith => home_ui_script.new_blacksmith;
    public Node new_shop => home_ui_script.new_shop;
    public Node new_item => home_ui_script.new_item;
    public Node new_dungeon => home_ui_script.new_dungeon;
    public Node new_cloth => home_ui_script.new_cloth_obj;
    public Node new_summon => home_ui_script.new_summon;
    public Node new_mammon => treasure_script.treasure_box_new[artifacts.mammon];
    public Node new_lilith => treasure_script.treasure_box_new[artifacts.lilith];

    /// <summary>Something at once, a wait, and what the event grants as it is counted done; then perhaps time to take it in.</summary>
    sealed record ending(Action? at_once, double wait, Action? grant = null, double linger = 0)
    {
        /// <summary>It begins with a banner that bursts into sparkles, which the event's last step readies.</summary>
        public bool sparkles { get; init; }
    }

    /// <summary>An ending that announces what it grants on the banner.</summary>
    static ending announced(Action at_once, double wait, Action? grant = null) => new(at_once, wait, grant) { sparkles = true };

    /// <summary>
    /// Started by event_ok_btn_click when talk_step passes talk_total. The yields are waits in
    /// seconds, so the code after each one runs later.
    /// </summary>
    IEnumerable<Wait> event_end()
    {
        // Comes before at_once, which may show an icon of its own for the banner.
        icons_hide();
        band_fade_out();
        event_pop_obj.Active = false;
        if (monster_script.auto_play_true_chk)
            player_act.auto_play_event_end_re_show();
        // Whether this is the prologue is settled before prologue_advance runs. That call may set
        // intro_chk to done, and asking afterwards would grant the ending of stage 1 on top of the
        // waking scene.
        var next = ending_next(out var prologue);
        if (prologue)
        {
            prologue_advance();
            yield break;
        }

        // Read once, so that the count below belongs to this event whatever happens to stage_num
        // during the waits.
        var stage = game_manager.stage_num;
        // A stage with neither an ending nor an event gives null: it skips the waits and leaves
        // event_ok_count as it was.
        if (next is { } end)
        {
            end.at_once?.Invoke();
            yield return end.wait;
            end.grant?.Invoke();
            // Holds the number of the stage, not a tally: after stage 7 it is 7. It is set after
            // the grant but written to the store only once the linger is over.
            game_manager.event_ok_count = stage;
            if (end.linger > 0)
                yield return end.linger;
        }
        banner_out();
        store.SetInt("EVENT_OK_COUNT", game_manager.event_ok_count);
        // The sparkles are held on a condition that reads this flag, so it falls only after the
        // banner has been sent out.
        event_runs = false;
        yield return 0.5;
        player_act.next_stage_corou_start();
    }

    /// <summary>
    /// What follows the event's last step: while the prologue lasts, its next part, and no ending; after it, the stage's
    /// ending, if it has one.
    /// </summary>
    ending? ending_next(out bool prologue)
    {
        // Also called by sparkles_ahead while the last step is still showing, so it must stay free
        // of side effects.
        prologue = game_manager.intro_chk < intro.done;
        return prologue ? null : ending_of(game_manager.stage_num);
    }

    /// <summary>
    /// Delegates joined with + run from left to right. Stage 6, for example, brings Robin in and
    /// shows the banner at once, waits 3 seconds instead of joining's usual 2, then sets his flag
    /// to 1 and calls friend_show_chk. A stage that has an event but no arm here falls to the last
    /// one, which waits a second and lets the event be counted done.
    /// </summary>
    ending? ending_of(int stage) => stage switch
    {
        1 => announced(opens(set_text_blacksmith_open, "smithy", new_blacksmith) + (() => after(1, npc_script.npc_blacksmith_go_left)), 3),
        2 => announced(pet_joins(1, set_text_pet_heal_open, "pet/rori/portrait"), 3),
        3 => announced(opens(set_text_treasure_open, "artifact", new_item) + npc_script.npc_people_treasure_go_left, 3),
        4 => announced(pet_joins(2, set_text_pet_magic_open, "pet/zoze/portrait"), 3),
        5 => announced(opens(set_text_shop_open, "shop", new_shop) + npc_script.npc_shop_go_left, 3),
        6 => joining(robin, set_text_join_robin) with { wait = 3 },
        7 => new(null, 1, leaves(robin) + costume('a')),
        10 => announced(opens(set_text_archive_open, "awards", null) + npc_script.npc_soldier_1_go_left, 3),
        11 => joining(duncan, set_text_join_duncan) with { linger = 0.5 },
        12 or 101 => new(npc_script.npc_blacksmith_go_left, 1),
        13 => announced(opens(set_text_dungeon_open, "dungeon", new_dungeon) + (() => game_manager.event_ok_count = stage), 3),
        14 => joining(aron, set_text_join_aron) with { linger = 1 },
        16 => new(() => friend[aron].Active = false, 1, leaves(aron)),
        18 => new(null, 1, leaves(duncan)),
        19 => announced(opens(set_text_summon_open, "summon", new_summon), 3, summon('a', 0) + (() => store.SetInt("SUMMON_ENT_LV", game_manager.summon_ent_lv))),
        20 => new(null, 1, (() => npc_script.npc_friend_obj_go_right_and_hide(robin)) + costume('b')),
        24 or 180 => joining(aron, set_text_join_aron) with { linger = 0.5 },
        30 => new(npc_script.npc_soldier_1_go_left, 2, costume('c')),
        31 or 90 => joining(robin, set_text_join_robin),
        32 => new(null, 1, leaves(aron)),
        38 or 110 => joining(kundu, set_text_join_kundu),
        // Kundu stays in view for a second more, on his way out.
        44 => new(null, 1, in_party(kundu, 0) + (() => after(1, player_act.friend_show_chk)), linger: 1),
        45 => joining(duncan, set_text_join_duncan),
        50 => new(null, 2, leaves(robin)),
        60 => new(npc_script.npc_soldier_1_go_left, 2),
        77 => new(npc_script.npc_extra_go_left, 1, costume('d')),
        100 => new(null, 2, leaves(duncan) + costume('e')),
        170 => new(null, 2, leaves(kundu)),
        181 => new(npc_script.npc_extra_go_left, 1, costume('f')),
        250 => new(null, 2, leaves(aron) + (() => artifact_get(out game_manager.artifact_mammon, "ARTIFACT_MAMMON", new_mammon))),
        270 => joining(elisha, set_text_join_elisha),
        350 => new(null, 2, (Action)player_act.friend_show_chk + (() => artifact_get(out game_manager.artifact_lilith, "ARTIFACT_LILITH", new_lilith))),
        351 => new(null, 1, npc_script.npc_dark_shop_go_left),
        400 => new(null, 1, costume('g')),
        450 => new((Action)player_act.new_battle_home_show + (() => new_summon.Active = true), 1, summon('o', 14)),
        500 => new(null, 1, sword_script.king_sword_get),
        _ => story_event.by_stage.ContainsKey(stage) ? new(null, 1) : null,
    };

    /// <summary>
    /// Returns the action without running it, as do the other helpers below. The mark is null for
    /// the archive in stage 10, which lights nothing.
    /// </summary>
    Action opens(Action set_text, string icon, Node? mark) => () =>
    {
        mark?.Active = true;
        player_act.new_battle_home_show();
        icon_show(info_icon_Image, "icon/" + icon);
        announce(set_text);
    };

    /// <summary>
    /// Everything happens at once, with no grant: pet 2 has PET_2_LEVEL set to 1 before
    /// friend_show_chk is called, ahead of the three-second wait.
    /// </summary>
    Action pet_joins(int pet, Action set_text, string portrait) => () =>
    {
        icon_show(info_icon_pet_Image, portrait);
        announce(set_text);
        store.SetInt($"PET_{pet}_LEVEL", game_manager.pet_level[pet] = 1);
        player_act.friend_show_chk();
        effect_script.pet_effects_ready();
    };

    /// <summary>
    /// The companion walks in at once but is counted in the party only after the wait. Callers
    /// adjust the wait or the linger using a with expression.
    /// </summary>
    ending joining(int companion, Action set_text) => announced(() =>
    {
        npc_script.npc_friend_obj_go_left(companion);
        announce(set_text);
    }, 2, in_party(companion, 1) + player_act.friend_show_chk);

    /// <summary>
    /// The flag is cleared first, so friend_show_chk runs with the party already changed.
    /// </summary>
    static Action leaves(int companion) => in_party(companion, 0) + player_act.friend_show_chk;

    /// <summary>
    /// The inner assignment yields the flag, so memory and store receive the same 0 or 1.
    /// </summary>
    static Action in_party(int companion, int flag) => () => store.SetInt($"FRIEND_{companion}_GET_BOOL", game_manager.friend_get_bool[companion] = flag);

    /// <summary>
    /// Costumes are kept as one string with a letter for each: "a" from stage 7 becomes "ab" at
    /// stage 20. A new costume needs a letter not yet used.
    /// </summary>
    Action costume(char code) => () =>
    {
        store.SetString("ARMOR_SAVE_STRING", game_manager.armor_save_string += code);
        new_cloth.Active = true;
    };

    /// <summary>
    /// The number is the letter's place counted from 0, so 'a' goes with 0 and 'o' with 14; keep
    /// the two in step.
    /// </summary>
    static Action summon(char code, int number) => () =>
    {
        store.SetString("SUMMON_SAVE_STRING", game_manager.summon_save_string += code);
        // Must precede summon_get_set, which is given no argument.
        summon_script.get_summon_num = number;
        summon_script.summon_get_set();
    };

    /// <summary>
    /// Takes the level by out so that one method can set either artifact's field. It lights the
    /// general item mark as well as the artifact's own.
    /// </summary>
    void artifact_get(out int level, string key, Node mark)
    {
        store.SetInt(key, level = 1);
        new_item.Active = mark.Active = true;
    }

    /// <summary>
    /// Endings that call this are built through announced, whose flag has the sparkles readied a
    /// step ahead. A new one must be too, or its burst comes unprepared.
    /// </summary>
    void announce(Action set_text)
    {
        set_text();
        banner_in();
        sound_script.get_achieve_play();
        effect_script.FX_item_get_play(this);
    }
}
