/*
 * Holds the play scene and its components in static properties, so that one component reaches
 * another without a lookup or a reference passed in. play_scene's constructor calls create_all
 * once its layers and cast exist, and runs the layouts only after that, because they store the
 * nodes they build in the components' fields. Being static, the properties describe one play scene
 * at a time: building another scene overwrites them. Subclasses also get after, for an action that
 * needs a delay.
 */
namespace Talvo.Game;

/// <summary>
/// The base of everything that lives in the play scene. It names each component by its type, so that
/// <c>game_manager.gold_total</c> (class-wide) and <c>game_manager.get_total_set()</c> (the scene's one instance) read alike.
/// </summary>
public abstract class play_component : Component
{
    /// <summary>
    /// The null! only quiets the compiler: before create_all has run this is null. The layouts read
    /// the scene's layers, camera and cast through it.
    /// </summary>
    public static play_scene scene { get; private set; } = null!;
    /// <summary>
    /// Looked up at each access and not kept, so it follows whichever runtime is current.
    /// </summary>
    public static PreferenceStore store => Runtime.Current.Store;

    /// <summary>
    /// A new component needs both a property here and a line in create_all; with the property alone
    /// it compiles but stays null. Only create_all assigns these, as the setters are private.
    /// </summary>
    public static notice_script notice_script { get; private set; } = null!;
    public static sound_script sound_script { get; private set; } = null!;
    public static text_script text_script { get; private set; } = null!;
    public static option_script option_script { get; private set; } = null!;
    public static archive_script archive_script { get; private set; } = null!;
    public static treasure_script treasure_script { get; private set; } = null!;
    public static dark_shop_script dark_shop_script { get; private set; } = null!;
    public static armor_script armor_script { get; private set; } = null!;
    public static summon_script summon_script { get; private set; } = null!;
    public static sword_script sword_script { get; private set; } = null!;
    public static blacksmith_script blacksmith_script { get; private set; } = null!;
    public static effect_script effect_script { get; private set; } = null!;
    public static bg_repeat_script bg_repeat_script { get; private set; } = null!;
    public static gold_get_script gold_get_script { get; private set; } = null!;
    public static damage_num_script damage_num_script { get; private set; } = null!;
    public static battle_ui_script battle_ui_script { get; private set; } = null!;
    public static monster_script monster_script { get; private set; } = null!;
    public static command_script command_script { get; private set; } = null!;
    public static adven_script adven_script { get; private set; } = null!;
    public static npc_script npc_script { get; private set; } = null!;
    public static event_script event_script { get; private set; } = null!;
    public static home_ui_script home_ui_script { get; private set; } = null!;
    public static shop_script shop_script { get; private set; } = null!;
    public static cloudsave_script cloudsave_script { get; private set; } = null!;
    public static service_screens service_screens { get; private set; } = null!;
    public static video_ad_script video_ad_script { get; private set; } = null!;
    public static banner_ad_script banner_ad_script { get; private set; } = null!;
    public static player_act player_act { get; private set; } = null!;
    public static game_manager game_manager { get; private set; } = null!;

    /// <summary>
    /// Creates the components, in the order in which they start and are updated. The game's load comes last:
    /// it calls into the others, which must have read their own keys by then.
    /// </summary>
    internal static void create_all(play_scene new_scene)
    {
        // Set first, because the Add calls below go through it.
        scene = new_scene;
        // Each property is filled as its line runs. A constructor that reads a component made
        // further down therefore finds null, or in a second play scene the instance of the one
        // before.
        notice_script = scene.Add(new notice_script());
        sound_script = scene.Add(new sound_script());
        text_script = scene.Add(new text_script());
        option_script = scene.Add(new option_script());
        archive_script = scene.Add(new archive_script());
        treasure_script = scene.Add(new treasure_script());
        dark_shop_script = scene.Add(new dark_shop_script());
        armor_script = scene.Add(new armor_script());
        summon_script = scene.Add(new summon_script());
        sword_script = scene.Add(new sword_script());
        blacksmith_script = scene.Add(new blacksmith_script());
        effect_script = scene.Add(new effect_script());
        bg_repeat_script = scene.Add(new bg_repeat_script());
        gold_get_script = scene.Add(new gold_get_script());
        damage_num_script = scene.Add(new damage_num_script());
        battle_ui_script = scene.Add(new battle_ui_script());
        monster_script = scene.Add(new monster_script());
        command_script = scene.Add(new command_script());
        adven_script = scene.Add(new adven_script());
        npc_script = scene.Add(new npc_script());
        event_script = scene.Add(new event_script());
        home_ui_script = scene.Add(new home_ui_script());
        shop_script = scene.Add(new shop_script());
        cloudsave_script = scene.Add(new cloudsave_script());
        service_screens = scene.Add(new service_screens());
        video_ad_script = scene.Add(new video_ad_script());
        banner_ad_script = scene.Add(new banner_ad_script());
        player_act = scene.Add(new player_act());
        game_manager = scene.Add(new game_manager());
    }

    /// <summary>Does one thing after a wait.</summary>
    protected Sequence after(Wait wait, Action action)
    {
        // The sequence is returned so that the caller can stop it; stopped before the wait is
        // over, the action does not run. A plain number serves as a wait in seconds, so after(2,
        // x) calls x about two seconds later.
        return Run(steps());

        IEnumerable<Wait> steps()
        {
            // The iterator pauses here, and the action runs only when the sequence is resumed.
            yield return wait;
            action();
        }
    }
}

/// <summary>The base of the classes that build a part of the play scene and hand its objects to the components.</summary>
abstract class layout : play_component;
