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

        // Never shown: a number of each size, beside the combo's line, whose letters are made as a fight begins.
        numbers.numbers_ahead_obj = kit.group(scene.effect_layer);
        numbers.numbers_ahead_obj.Active = false;
        var ahead = kit.group(numbers.numbers_ahead_obj, 0, frame_y);
        // Half of the characters each, in a box that holds them at their size: a label shrinks a text too long for its box.
        floating_number[] kinds = [numbers.friend_num[1], numbers.summon_num, numbers.pet_dragon_num, numbers.damage_num[1], numbers.player_num, numbers.heal_num];
        numbers.numbers_ahead = [.. kinds.Select(kind => kind.label.Style.Size).Distinct()
            .SelectMany(size => new[] { 0, 1 }.Select(half => kit.label(ahead, 0, half * 90, 700, 90, style with { Size = size })))];
    }

    static floating_number number(Node frame, int color, float size) =>
        new(kit.label(frame, 0, 0, 280, 90, style with { Size = size }, Color.Hex(color)));
}
