/*
 * Turns each story cue into one walk: an actor, built afresh from a figure with its scale,
 * animations and depth, is shaped into an entrance, an exit or a plain walk and handed to go.
 * Townsfolk share one kind of actor, while the pets, the orc and the ent have their own. A
 * townsperson who heads home passes 500 to the left and is parked behind the camera, still active.
 */
namespace Talvo.Game;

// The commands of the townsfolk on the road, the two pets, the orc and the ent.
public sealed partial class npc_script
{
    public void npc_blacksmith_show_right() => enter_as(npc_blacksmith_event_obj, "blacksmith_1");
    /// <summary>
    /// The same figure as the first blacksmith's, in another skin, so both leave by the same
    /// commands.
    /// </summary>
    public void npc_blacksmith_2_show_right() => enter_as(npc_blacksmith_event_obj, "blacksmith_2");
    public void npc_blacksmith_go_left() => go(way_home(npc_blacksmith_event_obj));
    public void npc_blacksmith_go_right_and_hide() => go(exit(person(npc_blacksmith_event_obj) with { depth = in_front_of_hero }, side.right, 600));

    public void npc_shop_show_right() => go(entrance(person(npc_shop_obj)));
    public void npc_shop_go_left() => go(way_home(npc_shop_obj));
    /// <summary>
    /// Borrows the third villager of the village, who may be wearing any of the skins that
    /// people_set draws.
    /// </summary>
    public void npc_extra_show_right() => enter_as(npc_people_obj[3], "extra_1");
    public void npc_extra_go_left() => go(way_home(npc_people_obj[3]));
    public void npc_soldier_1_show_right() => go(entrance(person(soldier_obj[1])));
    public void npc_soldier_1_go_left() => go(way_home(soldier_obj[1]));
    public void npc_people_treasure_show_right() => go(entrance(person(npc_people_treasure_obj)));
    public void npc_people_treasure_go_left() => go(way_home(npc_people_treasure_obj));
    public void npc_dark_shop_show_right() => go(entrance(person(dark_shop_obj)));

    /// <summary>
    /// Parking comes first, then this step: the merchant is put back to idle and, unlike the others
    /// who go home, made inactive as well.
    /// </summary>
    public void npc_dark_shop_go_left() => go(way_home(dark_shop_obj, () =>
    {
        dark_shop_obj.Play("idle");
        dark_shop_obj.Active = false;
    }));

    public void pet_1_heal_show_right() => go(entrance(pet(pet_heal_rig)));
    /// <summary>
    /// A plain walk rather than an exit: the pet stops at -150, where most companions also go on
    /// joining.
    /// </summary>
    public void pet_1_heal_go_left() => go(new(pet(pet_heal_rig), side.left, -150));
    public void pet_2_magic_show_right() => go(entrance(pet(pet_magic_rig)));
    public void pet_2_magic_go_left() => go(new(pet(pet_magic_rig), side.left, -150));

    public void npc_orc_show_right() => go(entrance(orc, stop: 330));
    public void npc_orc_go_right() => go(exit(orc, side.right, 600));

    public void npc_ent_show_right() => go(entrance(ent, from: 550, stop: 300) with { speed = 0.7f * move_speed });

    /// <summary>The ent walks into the hero and fades away there.</summary>
    public void npc_ent_go_left_and_hide() => go(exit(ent with { depth = in_front_of_hero }, side.left, 0, () => npc_ent_obj.Alpha = 0) with
    {
        speed = 0.5f * move_speed,
        each_move = () => npc_ent_obj.Alpha -= 0.01f,
        only_when = () => npc_ent_obj.Alpha < 0.04f,
    });

    /// <summary>
    /// Plays in place, without a walk: the work animation runs once and the queued idle follows it.
    /// </summary>
    public void npc_blacksmith_ani_work()
    {
        sound_script.blacksmith_play();
        npc_blacksmith_event_obj.Play("blacksmith_work", loop: false);
        npc_blacksmith_event_obj.Queue("idle");
    }

    actor orc => new(npc_orc_obj, 135, "orc_run", "orc_idle", in_front_of_hero);
    actor ent => new(npc_ent_obj, -500, "walk", "idle", behind_hero);

    /// <summary>
    /// Names no walking or resting animation, so a pet is moved without being given a new one.
    /// </summary>
    actor pet(Figure figure) => new(figure, 175, null, null, in_front_of_hero);

    /// <summary>
    /// The depth is a function even though it is constant here, because other actors take theirs
    /// from the hero's place. Commands may replace it, as the blacksmith's exit to the right does.
    /// </summary>
    static actor person(Figure figure) => new(figure, person_scale, "walk", "idle", () => npc_show_battle_z_pos);

    /// <summary>Past the party towards the village, where the figure is parked rather than hidden.</summary>
    static walk way_home(Figure figure, Action? afterwards = null) =>
        new(person(figure), side.left, -500) { is_exit = true, at_stop = (() => figure.Z = npc_hide_z_pos) + afterwards };

    /// <summary>
    /// The figure is dressed before it sets out, since other scenes dress it too and it would
    /// otherwise enter in the last look it was given.
    /// </summary>
    void enter_as(Figure figure, string skin)
    {
        figure.Skeleton.Dress(skin);
        go(entrance(person(figure)));
    }
}
