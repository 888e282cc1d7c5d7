/*
 * Holds the prologue's five scripts, each of which names its own texts by key instead of by stage
 * number. The tutorial drives the battle display through flags of battle_ui_script, which stay set
 * until a later step clears them. The fall and the waking play the same run of white flash,
 * revival light and white flash. The fall also starts battle_music_volume_off, and the waking sets
 * the volumes back to 1.
 */
namespace Talvo.Game;

/// <summary>Talvo, at the height of his powers, sets out for the last battle.</summary>
sealed class prologue_setting_out() : story_script("story/prologue_setting_out")
{
    public override story_step[] steps() =>
    [
        left("player", talk_2).paused().before(pose(hero, "idle"), hero_stops).end_wait(1),
        left("player", talk_3),
        left("player", talk_1),
    ];
}

/// <summary>Face to face with Chaos, he has to remember how to fight.</summary>
sealed class prologue_tutorial() : story_script("story/prologue_tutorial")
{
    /// <summary>
    /// Lessons 1 to 3 each follow a line that shows what they teach, and lesson(0) comes last, in
    /// the step that ends the fever demonstration. The intro flags go on and off in turn: damage
    /// for lesson 2, fever for lesson 3, then neither.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_2).paused().wait(0.2).then(pose(hero, "idle"), hero_stops).after(pose(hero, "swing", "idle")),
        right("king_boss", talk_2).paused(),
        left("player", talk_3).before(pose(hero, "damage", "idle")),
        left("player", talk_2).after(pose(hero, "attack_1", "attack_2", "attack_4", "idle"), lesson(1)).end_wait(2),
        left("player", talk_2).before(() => battle_ui_script.intro_monster_damage_bar_minus = true)
            .after(pose(hero, "damage", "idle"), lesson(2)).end_wait(1),
        left("player", talk_2).before(fever_demonstration)
            .after(pose(hero, "attack_1", "attack_2", "attack_4", "swing", "idle"), lesson(3)).end_wait(1),
        right("king_boss", talk_3).before(() => battle_ui_script.intro_fever_bar_plus = false).after(lesson(0)),
        left("player", talk_1).after(pose(hero, "swing", "idle")),
    ];

    /// <summary>
    /// Wraps the call in an action, so the lesson is shown when its step runs and not while the
    /// list is built.
    /// </summary>
    static Action lesson(int number) => call(event_script.tutorial_show, number);

    /// <summary>
    /// Ends the damage demonstration before the fever gauge starts to fill, so the two flags are
    /// not on together. The fever flag is cleared by the boss's next line.
    /// </summary>
    static void fever_demonstration()
    {
        battle_ui_script.intro_monster_damage_bar_minus = false;
        battle_ui_script.monster_attack_x_pos = 68;
        battle_ui_script.intro_fever_bar_plus = true;
    }
}

/// <summary>The first boss attack is explained before it runs.</summary>
sealed class prologue_hint() : story_script("story/prologue_hint")
{
    public override story_step[] steps() => [left("player", talk_2)];
}

/// <summary>He falls, and the light of rebirth takes him.</summary>
sealed class prologue_fall() : story_script("story/prologue_fall")
{
    /// <summary>
    /// The lambda creates the iterator and starts it when the step runs. The light comes in the
    /// boss's second step, after the panels are hidden, and one more line follows it.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).before(() => event_script.Run(event_script.battle_music_volume_off())).wait(1),
        right("king_boss", talk_2),
        left("player", talk_3),
        right("king_boss", talk_1).before(hide_panels, effect_script.bg_white_on_void, player_act.revival_light_start, effect_script.bg_white_on_void).wait(1),
        right("king_boss", talk_2),
    ];
}

/// <summary>He wakes in the village as a beginner, and talks himself into starting over.</summary>
sealed class prologue_waking() : story_script("story/prologue_waking")
{
    /// <summary>
    /// The hero is made invisible before the light starts and gets his alpha back 0.5 seconds
    /// later, as he cheers. Without the second alpha call he would stay invisible for the rest of
    /// the scene.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_3).paused()
            .before(alpha(hero, 0), hide_panels, effect_script.bg_white_on_void, player_act.revival_light_start, effect_script.bg_white_on_void).wait(0.5)
            .then(alpha(hero, 1), pose(hero, "cheer", "idle")).wait(1),
        left("player", talk_1),
        left("player", talk_1),
        left("player", talk_3),
        left("player", talk_1).before(village_music_begins),
        left("player", talk_1),
    ];

    /// <summary>
    /// Silences both tracks, restores both volumes and then enables the village track alone. The
    /// battle track gets its volume back too, but stays disabled until something else enables it.
    /// </summary>
    static void village_music_begins()
    {
        player_act.house_music.Enabled = player_act.battle_music.Enabled = false;
        player_act.house_music.Volume = player_act.battle_music.Volume = 1;
        player_act.house_music.Enabled = true;
    }
}
