namespace Talvo.Game;

/// <summary>Shows every effect of the fight and the story, by moving and replaying objects that the scene holds from its start.</summary>
public sealed partial class effect_script : play_component
{
    const double frame_time = 0.03;
    const double long_frame_time = 0.05;

    /// <summary>How far ahead of the hero the slashes are; the first kind is nearer.</summary>
    const int x_pos = 220;
    const int first_slash_x_pos = 170;

    /// <summary>Three slots for each of the four kinds of slash.</summary>
    public readonly family<family<SpriteNode>> sword_effect_obj = new(1, 4);

    readonly family<sprite_script> sword_effect_sprite_script = new(1, 4, kind => sprite_script.numbered($"fx/slash_{kind}_", kind == 4 ? 8 : 5));

    /// <summary>
    /// While strikes go on, what they show is readied again this often, which holds it for two seconds more: a long fight would
    /// otherwise outlast the hold that it had on setting out, and a new theme's scenery take its room.
    /// </summary>
    const int slash_hold_frames = 60;

    long slashes_readied_at = long.MinValue / 2;

    /// <summary>
    /// What blows show again and again: the slashes, the sparks where they land, the flash of a right tap, the fever's aura, the
    /// prompts in both looks, and what a kill drops and sprays. Those of the look that a fever or the walk to a boss hides would
    /// otherwise give their room to a new theme's, and be missed as the fever ends.
    /// </summary>
    Sprite[] blow_sprites => field ??= [.. sword_effect_sprite_script.SelectMany(table => table.sprite_img),
        .. damage_num_script.hit_effect_sprite_script.sprite_img, .. damage_num_script.command_effect_sprite_script.sprite_img,
        .. fever_effect_sprite_script.sprite_img, .. player_act.prompt_sprites, .. gold_get_script.kill_drop_sprites,
        .. FX_blood_normal.Concat(FX_blood).Concat(FX_blood_second).SelectMany(spray => spray.Sprites).Distinct()];

    static Figure player_obj => scene.cast.hero;

    public void sword_effect_show(int kind)
    {
        blows_hold();
        var slots = sword_effect_obj[kind];
        var slot = slots[1].Alpha == 0 ? slots[1] : slots[2].Alpha == 0 ? slots[2] : slots[3];
        slot.X = player_obj.X + (kind == 1 ? first_slash_x_pos : x_pos);
        Run(slash(slot, sword_effect_sprite_script[kind]));
    }

    /// <summary>
    /// At each of the hero's strikes and each beat of a companion's, who strike on while the hero stands: readies what blows show
    /// again once <see cref="slash_hold_frames"/> have passed.
    /// </summary>
    public void blows_hold()
    {
        if (Time.Frame - slashes_readied_at < slash_hold_frames)
            return;
        sword_effect_ready();
    }

    /// <summary>Opens a fight with a flash, and has the pictures of its effects made ready before the first strike.</summary>
    public void effect_show_first()
    {
        bg_white_on_void();
        // The first blow may kill, and its drop shows in the same frame; before it, the first wave opens with a hit's flash and
        // the prompts', which would otherwise be the first of what blows show to be made.
        sword_effect_ready();
        // The hero's faces and the whirl of his swings, which the village did not show.
        Runtime.Current.Host.Prepare(player_act.hero_faces_and_swing());
        pet_effects_ready();
        damage_num_script.numbers_ready();
        fight_goes_on = true;
    }

    /// <summary>
    /// The lightning and the breath, megabytes of frames, only for the pets that the player has: on setting out, and as one joins
    /// on the road, whose button may be pressed as soon as the story that brings him ends.
    /// </summary>
    public void pet_effects_ready()
    {
        (int pet, sprite_script frames)[] effects = [(2, lightning_effect_sprite_script), (3, pet_3_effect_sprite_script)];
        Runtime.Current.Host.Prepare(effects.Where(effect => game_manager.pet_level[effect.pet] != 0).SelectMany(effect => effect.frames.sprite_img));
    }

    /// <summary>
    /// The glow of a revival, asked for within the two seconds before it can show, for which the host holds it, and at least a
    /// quarter of a second before, which making its frames takes well under: as the fall's slowed time ends before a second
    /// life, as a failed adventure with one ends, in a revival's video's last second, and every second while the question of a
    /// revival, the rebirth's pop-up or the prologue waits for the player.
    /// </summary>
    public void revival_glow_ready() => Runtime.Current.Host.Prepare(level_up_sprite_script.sprite_img);

    /// <summary>
    /// Has the slashes and the rest of what blows show, the companions' strikes and the summon's figure among them, made ready
    /// again as the fight goes on after a walk: nobody strikes on the way, so their pictures may have given their room to the
    /// next monsters' and the new scenery's, and the first strikes would wait for them. The summon comes back after each fall,
    /// and as the fight goes on at a new stage, in the second after this is asked, when the strikes that it follows would not
    /// ask for it again yet.
    /// </summary>
    public void sword_effect_ready()
    {
        slashes_readied_at = Time.Frame;
        Runtime.Current.Host.Prepare(blow_sprites.Concat(player_act.party_strike_sprites()).Concat(summon_script.equipped_figure()));
    }

    static IEnumerable<Wait> slash(SpriteNode slot, sprite_script frames)
    {
        slot.Alpha = 1;
        for (var frame = 0; frame < frames.count; frame++)
        {
            slot.Sprite = frames[frame];
            // The fullest frame is held a little longer.
            yield return frame == 1 ? long_frame_time : frame_time;
        }
        slot.Alpha = 0;
    }
}
