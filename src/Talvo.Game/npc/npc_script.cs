namespace Talvo.Game;

/// <summary>Every character but the hero, as an actor: the village's life, and the commands by which the story stages them.</summary>
public sealed partial class npc_script : play_component
{
    public const float npc_show_home_z_pos = -8.7f;
    public const float npc_show_home_z_pos_npc = -8.68f;
    public const float npc_show_battle_z_pos = -5.7f;

    /// <summary>Behind the camera: a parked figure stays active but is not seen.</summary>
    public const float npc_hide_z_pos = -100;

    const double wait_ani_time = 0.033;

    public Figure npc_blacksmith_obj = null!;

    /// <summary>The blacksmith on the road: another figure than the one in the village.</summary>
    public Figure npc_blacksmith_event_obj = null!;
    public Figure npc_cloth_obj = null!;
    public Figure npc_shop_obj = null!;
    public readonly family<Figure> soldier_obj = new(1, 3);
    public readonly family<Figure> npc_people_obj = new(1, 3);
    public Figure npc_people_treasure_obj = null!;
    public Figure dark_shop_obj = null!;
    public Figure npc_orc_obj = null!;
    public Figure npc_ent_obj = null!;
    public Figure npc_wolf_obj = null!;
    public Figure npc_lilith_obj = null!;
    public Figure npc_mammon_obj = null!;
    public Figure npc_ares_obj = null!;

    /// <summary>Ares as the young soldier of Robin's memory.</summary>
    public Figure npc_people_ares_obj = null!;
    public Figure npc_boss_fire_obj = null!;

    public Figure player_obj => scene.cast.hero;
    public family<Figure> npc_friend_obj => scene.cast.friend;
    public Figure pet_heal_rig => scene.cast.pet[1];
    public Figure pet_magic_rig => scene.cast.pet[2];

    /// <summary>Chaos is one figure, in the story and in the fight.</summary>
    public Figure npc_boss_king_obj => monster_script.boss_king_obj;

    /// <summary>The beaten Mammon or Ares: the body that was just fought.</summary>
    public Figure boss_king_2_obj => monster_script.boss_devil_obj;

    protected override void Start() => npc_set_void();

    static void place(Figure figure, float x, float z) => figure.MoveTo(x, figure.Y, z);
}
