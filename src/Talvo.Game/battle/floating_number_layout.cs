namespace Talvo.Game;

/// <summary>The floating numbers, the flashes over the opponent and those over the prompt that was struck.</summary>
sealed class floating_number_layout : layout
{
    static readonly TextStyle style = kit.heading with { Size = 60, Outline = 7, Shadow = true, Italic = true };
    static readonly family<int> friend_colors = new(1, [0xc8f58a, 0xffb4e0, 0xffd9a8, 0x9fe6ff, 0xd9b0ff]);
    static readonly family<Vector2> hit_places = new(1, [new(140, 110), new(165, 70), new(125, 60), new(175, 120)]);

    /// <summary>Where the numbers' frame lies: they leap from the opponent's body and top out below the combo.</summary>
    public const float frame_y = -130;

    public static void build()
    {
        var numbers = damage_num_script;
        var frame = kit.group(scene.effect_layer, 0, frame_y);
        numbers.hit_effect_sprite_script = sprite_script.numbered("fx/hit_", 4);
        numbers.hit_effect_Image = new(1, 4, n => new(scene.effect_layer) { LocalPosition = hit_places[n], Rotation = n * 70, Alpha = 0 });
        numbers.command_effect_sprite_script = sprite_script.numbered("prompt/flash_", 5);

        numbers.friend_num = new(1, 5, n => number(frame, friend_colors[n], 46));
        numbers.summon_num = number(frame, 0xc08cff, 54);
        numbers.pet_dragon_num = number(frame, 0xff9a6a, 46);
        numbers.damage_num = new(1, 7, _ => number(frame, 0xffe300, style.Size));
        numbers.player_num = number(frame, 0xff4a4a, 52);
        numbers.heal_num = number(frame, 0x7cf060, 48);
    }

    static floating_number number(Node frame, int color, float size) =>
        new(kit.label(frame, 0, 0, 280, 90, style with { Size = size }, Color.Hex(color)));
}
