namespace Talvo.Game;

/// <summary>What the hero's party adds to the fight: the summon's bodies, the pets' buttons and the heal's glow.</summary>
sealed class party_layout : layout
{
    const float button_size = 105;
    const float chest_height = 100;

    // The summon list shows the figure this far above its feet, and the fight keeps that height.
    const float summon_root_y = 310;

    public static void build()
    {
        player_act.summon_obj = new(scene.World) { LocalX = -705, LocalY = summon_root_y, LocalZ = -9, Active = false };
        player_act.summon_body = new(summon_kind.body_rigs.first, summon_kind.body_rigs.last, summon_body);

        player_act.pet_buttons = new(1,
        [
            skill(-58, "pet_heal", "rori", "rori_helm", Color.Hex(0xc4ff9a), player_act.skill_heal),
            skill(58, "pet_magic", "zoze", "zoze_charm", kit.sky, player_act.skill_attack),
        ]);
        player_act.pet_count_text = new(1, 2, n => player_act.pet_buttons[n].count_text);
        // Never shown: the cool-down's digits, where the first button shows them, wide enough for all ten.
        player_act.pet_count_ahead = kit.label(kit.group(scene.controls_layer, -58, -455).hidden(), 0, 12, 500, 56, count_style);

        var hero = scene.cast.hero;
        player_act.heal_effect_sprite_script = sprite_script.numbered("fx/heal_", 10);
        player_act.heal_effect_renderer = new(hero) { Scale = Vector2.One / hero.Scale, LocalY = chest_height / hero.ScaleY, LocalZ = -0.05f, Alpha = 0 };
    }

    static Figure summon_body(int n)
    {
        var skin = summon_kind.all.First(kind => kind.body == n).skin;
        var body = new Figure(player_act.summon_obj, summon_kind.body_rigs[n], skin) { LocalY = play_scene.ground_y - summon_root_y, Alpha = 0, Active = false };
        // They are drawn as opponents, facing left.
        body.ScaleX *= -1;
        body.Play("idle");
        return body;
    }

    static readonly TextStyle count_style = kit.heading with { Size = 44 };

    static pet_button skill(float x, string back, string pet, string improved_pet, Color color, Action fire)
    {
        var button = kit.button(scene.controls_layer, "ui/" + back, x, -455, button_size, button_size, null).hidden();
        // Like the tap buttons beside it, it fires as it is pressed.
        button.Pressed += fire;
        var (plain, improved) = ($"pet/{pet}/portrait", $"pet/{improved_pet}/portrait");
        return new(
            button,
            picture: kit.icon(button, plain, 0, 0, button_size - 14),
            overlay: kit.icon(button, "ui/pet_ready", 0, 0, button_size),
            // Both stay inside the frame: the percentage's pulse grows only as far as its box allows.
            count_text: kit.label(button, 0, 12, 90, 56, count_style),
            percent: kit.label(button, 0, -30, 98, 44, kit.line with { Size = pet_button.rest_size, Outline = 4 }, color),
            pictures: new(plain, plain, improved, improved),
            overlays: new("ui/pet_cooling", "ui/pet_ready"));
    }
}
