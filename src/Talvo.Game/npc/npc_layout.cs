namespace Talvo.Game;

/// <summary>The townsfolk and the story's figures. All start hidden; they are not part of the village, as the story takes them on the road.</summary>
sealed class npc_layout : layout
{
    public static void build()
    {
        var npc = npc_script;
        npc.npc_blacksmith_obj = figure("blacksmith", "blacksmith_1");
        npc.npc_blacksmith_event_obj = figure("blacksmith", "blacksmith_1");
        npc.npc_cloth_obj = figure("townsfolk", "costume_keeper");
        npc.npc_shop_obj = figure("townsfolk", "shop_keeper");
        npc.npc_people_treasure_obj = figure("townsfolk", "collector");
        int[] villager_x = [-900, -550, 700];
        for (var n = 1; n <= 3; n++)
        {
            npc.soldier_obj[n] = figure("townsfolk", $"soldier_{n}", x: 600);
            npc.npc_people_obj[n] = figure("townsfolk", $"extra_{n}", villager_x[n - 1]);
        }
        npc.dark_shop_obj = figure("dark_merchant");
        // The guard and the merchant stand to the right of where the hero comes to them.
        npc.soldier_obj[2].ScaleX *= -1;
        npc.dark_shop_obj.ScaleX *= -1;

        npc.npc_orc_obj = figure("orc", idle: "orc_idle");
        npc.npc_ent_obj = figure("beast", "ent");
        npc.npc_wolf_obj = figure("beast", "wolf");
        npc.npc_lilith_obj = figure("devil", "lilith");
        npc.npc_mammon_obj = figure("devil", "mammon");
        npc.npc_ares_obj = figure("devil", "ares");
        npc.npc_people_ares_obj = figure("young_ares");
        npc.npc_boss_fire_obj = figure("golem", "fire");
        npc.npc_boss_fire_obj.Z = npc_script.npc_show_battle_z_pos;
    }

    static Figure figure(string rig, string? skin = null, float x = 0, string idle = "idle")
    {
        var made = new Figure(scene.World, rig, skin).hidden();
        made.MoveTo(x, play_scene.ground_y, npc_script.npc_show_home_z_pos_npc);
        made.Play(idle);
        return made;
    }
}
