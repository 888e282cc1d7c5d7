namespace Talvo.Game;

// Readying the pop-ups while the village stands idle, so that the first opening of each shows at once.
public sealed partial class home_ui_script
{
    /// <summary>One pop-up is readied every so many frames, so that the laying out of their texts is spread thin.</summary>
    const int frames_per_pop_up_ahead = 4;

    /// <summary>How many of <see cref="pop_ups_ahead"/> are ready in <see cref="ahead_language"/>.</summary>
    int pop_ups_readied;
    string ahead_language = "";

    /// <summary>Those that a player in the village opens first, first.</summary>
    Node[] pop_ups_ahead => field ??= [weapon_pop_obj, blacksmith_pop_obj, cloth_pop_obj, artifact_pop_obj, summon_pop_obj, shop_pop_obj,
        dungeon_pop_obj, archive_pop_obj, state_pop_obj, option_pop_obj, dark_pop_obj, revival_pop_obj, event_script.event_pop_obj];

    /// <summary>Draws nothing and changes nothing: it lays out texts that are set already and orders pictures.</summary>
    void prepare_pop_ups_ahead()
    {
        if (ahead_language != Texts.Language)
            (ahead_language, pop_ups_readied) = (Texts.Language, 0);
        // Away from the village none of them can open, so what was readied for them gives its place to the road's pictures;
        // they are readied again on the way back.
        if (!in_village && pop_ups_readied > 0)
        {
            pop_ups_let_go();
            return;
        }
        // Also while one is up: the language is changed in the options, and the pop-ups opened next show the new one's letters.
        if (!at_home || Time.Frame % frames_per_pop_up_ahead != 0 || pop_ups_readied == pop_ups_ahead.Length)
            return;
        var (pop_up, set) = (pop_ups_ahead[pop_ups_readied], ahead_set(pop_ups_readied));
        // The one that is up is drawn already; it and those after it are readied once it closes, in the language it closes in.
        if (pop_up.Shown)
            return;
        pop_ups_readied++;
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

    static string ahead_set(int pop_up) => $"pop-up {pop_up}";

    /// <summary>Whether the village's drawings have given their place to the road's since the party last left.</summary>
    bool village_let_go;

    IEnumerable<Sprite> village_sprites => home_obj.SelfAndDescendants().SelectMany(node => node.Sprites);

    /// <summary>
    /// Once the village is behind the party, its scenery gives its place to the road's at once, rather than once the road's
    /// has filled the room; on the way home, it is made again behind the black before it shows.
    /// </summary>
    void village_pictures_follow_party()
    {
        var leaving = player_act.battle_ready == player_act.mode_leaving;
        if (!home_obj.Active && !leaving && !village_let_go)
        {
            Runtime.Current.Host.LetGo(village_sprites);
            village_let_go = true;
        }
        else if (village_let_go && leaving)
        {
            Runtime.Current.Host.Prepare(village_sprites);
            village_let_go = false;
        }
    }

    void pop_ups_let_go()
    {
        for (var pop_up = 0; pop_up < pop_ups_ahead.Length; pop_up++)
        {
            Runtime.Current.Host.PrepareAhead(ahead_set(pop_up), []);
            Runtime.Current.Host.PrepareAhead($"{ahead_set(pop_up)}, rows", []);
        }
        pop_ups_readied = 0;
    }
}
