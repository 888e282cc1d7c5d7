/*
 * Creates the objects that effect_script later moves and replays, and stores them in its fields.
 * build makes the pictures, the sprays and the fever banner; build_banners is a separate call
 * because it has to follow the floating numbers. The cast, the world, the camera and the layers
 * must exist first, since the new objects are attached to them. Nearly everything starts
 * transparent, inactive or out of the way, and effect_script brings it into view.
 */
namespace Talvo.Game;

/// <summary>The effects' pictures and sprays. Slashes and auras lie behind the hero, sparks in front of everybody.</summary>
sealed class effect_layout : layout
{
    const float feet = play_scene.ground_y;
    const float chest = 95;
    /// <summary>
    /// A smaller z is nearer the viewer: -7.5 lies in front of -6.9, and the white flash at -9.5 in
    /// front of both.
    /// </summary>
    const float behind_hero = -6.9f;
    const float in_front = -7.5f;

    public static void build()
    {
        build_pictures(effect_script);
        build_sprays(effect_script);
        build_fever_banner(effect_script);
    }

    static void build_pictures(effect_script effects)
    {
        // Kinds and slots both count from 1, as sword_effect_show expects: it looks through slots
        // 1 to 3 of a kind for a free one.
        for (var kind = 1; kind <= 4; kind++)
            effects.sword_effect_obj[kind] = new(1, 3, _ => picture($"fx/slash_{kind}_0", chest, behind_hero));
        effects.fever_effect_obj = picture("fx/aura_0", feet, behind_hero);
        effects.level_up_effect_obj = picture("fx/column_0", feet, behind_hero);
        effects.pet_3_effect_obj = picture("fx/breath_0", chest, in_front);
        effects.bomb_effect_obj = picture("fx/bomb_0", 170, 0);
        effects.lightning_effect_obj = new(scene.World, "fx/lightning_0") { LocalY = feet, LocalZ = in_front, Active = false };
        effects.bg_white_obj = picture("ui/white", 0, -9.5f);
        effects.bg_white_obj.Size = new(2400);

        var kundu = scene.cast.friend[5];
        // The picture hangs on the friend and would take on his scale, so it is divided out: at a
        // ScaleY of 0.5 it gets 2, which brings it back to 1. Its red starts with an alpha of 0,
        // so it is unseen until that is raised.
        effects.red_renderer = new(kundu, "fx/curse_0") { Scale = new(1 / kundu.ScaleY), LocalZ = 0.0005f, Color = new(1, 0, 0, 0) };
    }

    /// <summary>
    /// The banners stay in view however fast the party moves. The level's fits between the hero's head and the combo, and is
    /// built after the floating numbers, so that a number flying past goes behind its ribbon instead of over its letters.
    /// </summary>
    public static void build_banners()
    {
        var effects = effect_script;
        effects.level_up_skeleton = new(scene.effect_layer, "level_up_banner") { LocalY = -88 };
        // Multiplied, not assigned, so that the scale the banner comes with is kept as the base.
        effects.level_up_skeleton.Scale *= effect_script.level_up_banner_scale;
        effects.boss_skeleton = new(scene.Camera, "boss_banner") { LocalY = 100, Z = -7.9f };
    }

    static void build_sprays(effect_script effects)
    {
        var (yellow, orange, pink, mint) = (Color.Hex(0xffe870), Color.Hex(0xff9226), Color.Hex(0xff6a8a), Color.Hex(0x9cf6e6));
        Vector2 at_foe = new(50, chest);
        // These bursts are templates: each "with" below makes a changed copy and leaves the
        // template as it was. Their offset puts them 50 ahead of the emitter and at chest height,
        // so an emitter that stays at height 0 bursts where the foe is struck.
        Burst sparks = new("particle/drop", 8, yellow) { Speed = (500, 1100), Drag = 6, Size = (0.6f, 1), Offset = at_foe };
        Burst stars = new("particle/star", 6, yellow) { Speed = (450, 950), Angle = (10, 170), Size = (0.9f, 1.5f), Gravity = 900, Spin = 500, Offset = at_foe };
        // A single particle without speed: it stays in place and only grows, which makes it a ring
        // that widens.
        Burst ring = new("particle/ring", 1, Color.White) { Speed = (0, 0), Size = (2, 2), Growth = 4.5f, Offset = at_foe };
        Burst puffs = new("particle/puff", 9, Color.Hex(0xfff6e8)) { Speed = (200, 620), Drag = 5, Size = (1.6f, 2.8f), Growth = 0.5f, Spin = 120, Offset = at_foe };
        Burst sparkles = new("particle/sparkle", 16, yellow) { Speed = (250, 800), Size = (0.8f, 1.7f), Gravity = -200, Spin = 200 };

        effects.FX_blood_normal = new(1, 3, _ => spray(0.4f, sparks, stars with { Count = 2 }));
        effects.FX_blood = new(1, 5, _ => spray(0.8f, puffs, stars));
        effects.FX_blood_second = new(1, 2, _ => spray(0.5f, ring, sparks with { Sprite = "particle/splash", Color = orange, Count = 7, Gravity = 800, Size = (0.8f, 1.4f) }));
        // Two different sprays, numbered from 1, not copies of one as in the families above.
        effects.FX_blood_player = new(1,
        [
            spray(0.45f, sparks with { Color = pink, Angle = (70, 200), Gravity = 900, Offset = new(0, 70) }),
            spray(0.6f, stars with { Count = 4, Speed = (250, 550), Size = (0.7f, 1), Offset = new(0, 130) }),
        ]);
        effects.FX_blood_aron = spray(0.9f, puffs with { Color = orange, Count = 14, Speed = (300, 1100) }, sparks with { Count = 16, Speed = (800, 1800) });
        effects.FX_item_get = spray(0.9f, ring with { Color = yellow, Offset = default }, sparkles, sparkles with { Color = mint, Count = 8 });
        effects.FX_item_get.Y = 150;
        // The offsets are cleared because this emitter is itself raised to the chest below. With
        // the templates' offset, the burst would sit at 95 + 95 = 190.
        effects.FX_command_failed = spray(0.7f,
            puffs with { Color = Color.Hex(0x6a5480), Offset = default },
            stars with { Sprite = "particle/shard", Color = pink, Count = 10, Angle = (0, 360), Offset = default });
        effects.FX_command_failed.Y = chest;
    }

    static void build_fever_banner(effect_script effects)
    {
        (effects.fever_text_obj, effects.fever_text) = fever_banner(-effect_script.fever_banner_away);
        // Never shown: the banner where it comes to rest, for its picture and its letters to be made ahead.
        (effects.fever_banner_ahead, _) = fever_banner(effect_script.fever_banner_rest);
        effects.fever_banner_ahead.Active = false;

        static (Image banner, Label caption) fever_banner(float x)
        {
            // The caption is made as the banner's child, so moving the banner carries its letters
            // along.
            var banner = kit.image(scene.banner_layer, "ui/fever_banner", x, 300, 680, 120);
            return (banner, kit.caption(banner, "stage/fever", 0, 0, 420, 96, kit.heading with { Size = 72, Outline = 8, Italic = true }, kit.cream));
        }
    }

    /// <summary>
    /// An alpha of 0 also means "free": sword_effect_show picks a slot by it, so a slash that
    /// started visible would count as taken.
    /// </summary>
    static SpriteNode picture(string sprite, float y, float z) => new(scene.World, sprite) { LocalY = y, LocalZ = z, Alpha = 0 };

    static Emitter spray(float duration, params Burst[] bursts) => new(scene.World, duration, bursts) { LocalZ = in_front };
}
