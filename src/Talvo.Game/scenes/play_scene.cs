namespace Talvo.Game;

/// <summary>The scene "talvo_play": the village, the fights and every screen over them.</summary>
public sealed class play_scene : Scene
{
    public const string name = "talvo_play";

    /// <summary>The world y of everybody's feet.</summary>
    public const float ground_y = -6;

    public play_scene()
    {
        effect_layer = new(Canvas, nameof(effect_layer));
        controls_layer = new(Canvas, nameof(controls_layer));
        bars_layer = new(Canvas, nameof(bars_layer));
        menu_layer = new(Canvas, nameof(menu_layer));
        banner_layer = new(Canvas, nameof(banner_layer));
        dialogue_layer = new(Canvas, nameof(dialogue_layer));
        top_layer = new(Canvas, nameof(top_layer));
        pop_layer = new(Canvas, nameof(pop_layer));
        alert_layer = new(Canvas, nameof(alert_layer));
        cover_layer = new(Canvas, nameof(cover_layer));
        music_obj = new(World, nameof(music_obj));
        cast = new(World);

        play_component.create_all(this);

        // Where the camera comes to rest, so that the world is made at the size that it mostly shows at.
        Camera.HalfHeight = player_act.zoom_rest;
        scenery_layout.build();
        village_layout.build();
        opponent_layout.build();
        npc_layout.build();
        effect_layout.build();
        adventure_layout.build();
        floating_number_layout.build();
        effect_layout.build_banners();
        battle_layout.build();
        bars_layout.build();
        party_layout.build();
        hub_layout.build();
        loot_layout.build();
        stage_banner_layout.build();
        dungeon_layout.build();
        sword_layout.build();
        blacksmith_layout.build();
        armor_layout.build();
        summon_layout.build();
        treasure_layout.build();
        dark_shop_layout.build();
        archive_layout.build();
        shop_layout.build();
        sheet_layout.build();
        rebirth_layout.build();
        option_layout.build();
        service_layout.build();
        advert_layout.build();
        dialogue_layout.build();
        core_layout.build();
        notice_layout.build();
    }

    public shared_cast cast { get; }

    /// <summary>The parent of the six music sources: hiding it turns the music off.</summary>
    public Node music_obj { get; }

    // The canvas, back to front.

    /// <summary>Floating numbers, hit flashes, the combo.</summary>
    public Node effect_layer { get; }

    /// <summary>Prompt rows, tap buttons, pet buttons.</summary>
    public Node controls_layer { get; }
    public Node bars_layer { get; }

    /// <summary>The village menu, which slides over the battle's controls.</summary>
    public Node menu_layer { get; }

    /// <summary>Stage banner, boss challenge, reward boxes.</summary>
    public Node banner_layer { get; }
    public Node dialogue_layer { get; }

    /// <summary>Currencies, stage label, options button.</summary>
    public Node top_layer { get; }

    /// <summary>The buildings' screens.</summary>
    public Node pop_layer { get; }

    /// <summary>Options, confirmations and whatever else must lie over those.</summary>
    public Node alert_layer { get; }

    /// <summary>Black screens, the video and notices.</summary>
    public Node cover_layer { get; }
}
